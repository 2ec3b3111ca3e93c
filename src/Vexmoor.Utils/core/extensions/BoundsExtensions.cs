using System.Numerics;
using Platform.Mathematics;
using Platform.UI;

namespace Vexmoor.Utils.Extensions;

public static class BoundsExtensions
{
    public static readonly Bounds PositiveInfinity = new(Vector3.Zero, new Vector3(float.PositiveInfinity));
    public static readonly Bounds NegativeInfinity = new(Vector3.Zero, new Vector3(float.NegativeInfinity));

    public static RectInt ToRectIntXYUnsafe(this Bounds bounds) => new(
        bounds.Min.X.ToIntTruncated(), bounds.Min.Y.ToIntTruncated(), bounds.Size.X.ToIntTruncated(), bounds.Size.Y.ToIntTruncated());

    public static RectF ToRectXY(this Bounds bounds) => new(bounds.Min.X, bounds.Min.Y, bounds.Size.X, bounds.Size.Y);

    /// <summary>Whether both the target's min and max corners lie in the box.</summary>
    public static bool ContainsBounds(this Bounds bounds, Bounds target) => bounds.Contains(target.Min) && bounds.Contains(target.Max);

    /// <summary>Whether the target's min or max corner lies in the box (boxes crossing like a plus sign do not count).</summary>
    public static bool IntersectsBounds(this Bounds bounds, Bounds target) => bounds.Contains(target.Min) || bounds.Contains(target.Max);

    /// <summary>Where the box's local origin lies in it per axis: 0 at the minimum face, 1 at the maximum, 0.5 for a flat axis.</summary>
    public static Vector3 GetPivot(this Bounds bounds) => Vector3Extensions.HalfOne - bounds.Center.Divide(bounds.Size);
}
