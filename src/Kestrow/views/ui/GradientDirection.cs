
/*
 * Selects how GradientUiComponent spreads its colours; Custom takes its default branch, one colour
 * per corner.
 */
namespace Kestrow.Views.Ui;

public enum GradientDirection
{
    Vertical = 0,
    Horizontal = 1,
    Custom = 2,
}
