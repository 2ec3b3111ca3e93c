
/*
 * Tells a horizontal axis from a vertical one, with fixed numeric values.
 */
namespace Kestrow.Views.Ui;

public enum DragAxis
{
    Horizontal = 0,
    Vertical = 1,
}
