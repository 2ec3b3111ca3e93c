
/*
 * Converts a row's alignment to the axis-free form the calculator takes; any value other than Left
 * or Right becomes Center.
 */
namespace Vexmoor.Utils.Layout.Manual;

public static class ManualLayoutHorizontalAlignmentExtensions
{
    public static ManualLayoutAlignment ToGenericLayoutAlignment(this ManualLayoutHorizontalAlignment alignment) => alignment switch
    {
        ManualLayoutHorizontalAlignment.Left => ManualLayoutAlignment.LeftOrDown,
        ManualLayoutHorizontalAlignment.Right => ManualLayoutAlignment.RightOrUp,
        _ => ManualLayoutAlignment.Center,
    };
}
