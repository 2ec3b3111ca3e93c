
/*
 * Converts the axis-free alignment to its horizontal or vertical form, with Center for any value
 * not listed.
 */
namespace Vexmoor.Utils.Layout.Manual;

public static class ManualLayoutAlignmentExtensions
{
    public static ManualLayoutHorizontalAlignment ToHorizontal(this ManualLayoutAlignment alignment) => alignment switch
    {
        ManualLayoutAlignment.LeftOrDown => ManualLayoutHorizontalAlignment.Left,
        ManualLayoutAlignment.RightOrUp => ManualLayoutHorizontalAlignment.Right,
        _ => ManualLayoutHorizontalAlignment.Center,
    };

    /// <summary>
    /// Mapped by name because the numbers differ: LeftOrDown is 1 but Down is 2, so a cast would
    /// swap up and down.
    /// </summary>
    public static ManualLayoutVerticalAlignment ToVertical(this ManualLayoutAlignment alignment) => alignment switch
    {
        ManualLayoutAlignment.LeftOrDown => ManualLayoutVerticalAlignment.Down,
        ManualLayoutAlignment.RightOrUp => ManualLayoutVerticalAlignment.Up,
        _ => ManualLayoutVerticalAlignment.Center,
    };
}
