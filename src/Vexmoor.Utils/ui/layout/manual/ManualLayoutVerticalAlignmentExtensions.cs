
/*
 * Converts a column's alignment to the axis-free form by name, since casting would turn Up (1)
 * into LeftOrDown (1).
 */
namespace Vexmoor.Utils.Layout.Manual;

public static class ManualLayoutVerticalAlignmentExtensions
{
    public static ManualLayoutAlignment ToGenericLayoutAlignment(this ManualLayoutVerticalAlignment alignment) => alignment switch
    {
        ManualLayoutVerticalAlignment.Up => ManualLayoutAlignment.RightOrUp,
        ManualLayoutVerticalAlignment.Down => ManualLayoutAlignment.LeftOrDown,
        _ => ManualLayoutAlignment.Center,
    };
}
