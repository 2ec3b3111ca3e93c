
/*
 * Names a row's alignment, converted to the axis-free form for calculation.
 */
namespace Vexmoor.Utils.Layout.Manual;

public enum ManualLayoutHorizontalAlignment
{
    Center = 0,
    Left = 1,
    Right = 2,
}
