
/*
 * Turns a side into a sign for x: Left gives -1.
 */
namespace Vexmoor.Utils.Directions;

public static class HorizontalDirectionExtensions
{
    public static float ToFloat(this HorizontalDirection direction) => direction == HorizontalDirection.Left ? -1f : 1f;
}
