/*
 * Collects stateless float vector helpers: comparison, quarter turns within one plane, clamping,
 * layout offsets and conversions to 2D, integer or rotation values. Inputs are never changed; each
 * method returns a new value. Comparisons rest on the squared length, and integer conversion and
 * zero-aware division are left to the scalar extension methods, so their rules apply per
 * component.
 */
using System.Numerics;
using Platform.Mathematics;

namespace Vexmoor.Utils.Extensions;

public static class Vector3Extensions
{
    public static readonly Vector3 MaxValue = new(float.MaxValue);
    public static readonly Vector3 MinValue = new(float.MinValue);
    public static readonly Vector3 HalfOne = new(0.5f);

    /// <summary>
    /// Both points are converted to integers before subtracting, so the result counts steps between
    /// cells and not the rounded float distance.
    /// </summary>
    public static int ManhattanDistanceInt(this Vector3 a, Vector3 b) => a.ToVector3Int().ManhattanDistance(b.ToVector3Int());

    public static bool AreEpsilonEquals(this Vector3 a, Vector3 b) => (a - b).IsEpsilonEqualsZero();

    /// <summary>
    /// The tolerance applies to the squared length, so a length of 0.01 is tested as 0.0001.
    /// </summary>
    public static bool IsEpsilonEqualsZero(this Vector3 a) => a.LengthSquared().IsEpsilonEqualsZero();

    public static Vector3 Abs(this Vector3 vector) => Vector3.Abs(vector);

    /// <summary>
    /// A zero component gives infinity, unlike Divide, which gives 0.
    /// </summary>
    public static Vector3 Reciprocal(this Vector3 vector) => new(1f / vector.X, 1f / vector.Y, 1f / vector.Z);

    public static Vector3 Multiply(this Vector3 first, Vector3 second) => first * second;

    /// <summary>
    /// The row spans delta times (count - 1), and the pivot says which fraction of it lies before
    /// the position. With pivot 0.5, delta 2 and count 3 on one axis, the items sit at -2, 0 and 2
    /// from the position.
    /// </summary>
    public static Vector3 GetPositionWithPivotOffset(this Vector3 position, Vector3 pivot, Vector3 delta, int count, int index) =>
        position + delta * index - pivot * delta * (count - 1);

    public static float AbsDistance(this Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    public static Vector3 PerpendicularClockwiseXY(this Vector3 vector) => new(vector.Y, -vector.X, vector.Z);

    public static Vector3 PerpendicularCounterClockwiseXY(this Vector3 vector) => new(-vector.Y, vector.X, vector.Z);

    /// <summary>
    /// The turn maps (1, 0, 0) to (0, 0, -1); Y, the axis outside the plane, is kept.
    /// </summary>
    public static Vector3 PerpendicularClockwiseXZ(this Vector3 vector) => new(vector.Z, vector.Y, -vector.X);

    public static Vector3 PerpendicularCounterClockwiseXZ(this Vector3 vector) => new(-vector.Z, vector.Y, vector.X);

    public static Vector3 PerpendicularClockwiseYZ(this Vector3 vector) => new(vector.X, vector.Z, -vector.Y);

    public static Vector3 PerpendicularCounterClockwiseYZ(this Vector3 vector) => new(vector.X, -vector.Z, vector.Y);

    public static Vector2 ToVector2XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector2XZ(this Vector3 vector) => new(vector.X, vector.Z);

    public static Vector3Int ToVector3Int(this Vector3 vector) => new(vector.X.ToIntTruncated(), vector.Y.ToIntTruncated(), vector.Z.ToIntTruncated());

    public static Vector3Int ToVector3IntRounded(this Vector3 value) => new(value.X.ToIntRounded(), value.Y.ToIntRounded(), value.Z.ToIntRounded());

    /// <summary>
    /// The maximum is applied last, so it wins if the limits are crossed.
    /// </summary>
    public static Vector3 Clamp(this Vector3 value, Vector3 minValue, Vector3 maxValue) => Vector3.Min(Vector3.Max(value, minValue), maxValue);

    /// <summary>Moves a box of <paramref name="size"/> whose pivot point is <paramref name="value"/> into the range, per component.</summary>
    public static Vector3 ClampSizePivot(this Vector3 value, Vector3 size, Vector3 pivot, Vector3 minValue, Vector3 maxValue)
    {
        // The pivot is a fraction of the size: at 0.5 the box reaches half its size to either side
        // of the value.
        var low = value - size * pivot;
        var high = value + size * (Vector3.One - pivot);
        // Only an overhang below the minimum gives a positive shift. With value 1, size 4, pivot
        // 0.5 and range 0 to 10, the box spans -1 to 3, so the shift is 1 and the result 2.
        var up = Vector3.Max(minValue - low, Vector3.Zero);
        var down = Vector3.Min(maxValue - high, Vector3.Zero);
        // If the box fits the range, at most one shift per axis is non-zero. A larger box can get
        // both: size 12 at value 5 in 0 to 10 gets 1 and -1, and stays at 5.
        return value + up + down;
    }

    /// <summary>Per component, 0 where the denominator is 0.</summary>
    public static Vector3 Divide(this Vector3 numerator, Vector3 denominator) =>
        new(numerator.X.Divide(denominator.X), numerator.Y.Divide(denominator.Y), numerator.Z.Divide(denominator.Z));

    public static Quaternion ToEulerQuaternion(this Vector3 value) => Platform.Scene.Rotations.Euler(value);

    public static float MaxComponent(this Vector3 value) => MathF.Max(MathF.Max(value.X, value.Y), value.Z);

    public static float MinComponent(this Vector3 value) => MathF.Min(MathF.Min(value.X, value.Y), value.Z);

    public static Vector3 WithX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 WithY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 WithZ(this Vector3 vector, float z) => vector with { Z = z };
}
