/*
 * Turns a single board axis into its positive unit step; Z and combined flags such as X | Y throw.
 */
using Platform.Mathematics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class AxisExtensions
{
    public static Vector2Int ToVector2Int(this Axis axis) => axis switch
    {
        Axis.X => new Vector2Int(1, 0),
        Axis.Y => new Vector2Int(0, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, null),
    };
}
