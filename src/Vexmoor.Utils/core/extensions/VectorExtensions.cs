using System.Numerics;
using Platform.Mathematics;

namespace Vexmoor.Utils.Extensions;

// Pure functions over the engine's small vectors. Angles are in degrees unless a name says radians; "epsilon-equal
// to zero" always tests the squared length.

public static class Vector2Extensions
{
    internal const float DegToRad = 0.017453292f;
    internal const float RadToDeg = 57.29578f;

    public static readonly Vector2 MaxValue = new(float.MaxValue, float.MaxValue);
    public static readonly Vector2 MinValue = new(float.MinValue, float.MinValue);
    public static readonly Vector2 HalfOne = new(0.5f, 0.5f);

    private static readonly Func<Vector2, Vector2, Vector2> MinFold = Vector2.Min;
    private static readonly Func<Vector2, Vector2, Vector2> MaxFold = Vector2.Max;

    public static bool AreEpsilonEquals(this Vector2 a, Vector2 b) => (a - b).IsMagnitudeEpsilonEqualsZero();

    public static bool IsMagnitudeEpsilonEqualsZero(this Vector2 a) => a.LengthSquared().IsEpsilonEqualsZero();

    public static Vector2 MinComponents(this IEnumerable<Vector2> vectors) => vectors.Aggregate(MinFold);

    public static Vector2 MaxComponents(this IEnumerable<Vector2> vectors) => vectors.Aggregate(MaxFold);

    public static void Deconstruct(this Vector2 vector, out float x, out float y)
    {
        x = vector.X;
        y = vector.Y;
    }

    public static Vector2 WithX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector2 WithY(this Vector2 vector, float y) => vector with { Y = y };

    public static Vector2 DirectionFromAngle(float degrees) => DirectionFromAngleDegrees(degrees);

    public static Vector2 DirectionFromAngleDegrees(float degrees) => MathExtensions.GetDirectionFromAngle(degrees);

    public static float AngleRadiansFromDirection(this Vector2 direction) => MathF.Atan2(direction.Y, direction.X);

    public static float AngleDegreesFromDirection(this Vector2 direction) => direction.GetAngleFromDirection();

    public static float AngleFromDirection(this Vector2 direction) => direction.AngleDegreesFromDirection();

    /// <summary>The direction angle of the step from point a to point b (not the angle between two directions).</summary>
    public static float AngleRadiansBetween(this Vector2 a, Vector2 b) => MathF.Atan2(b.Y - a.Y, b.X - a.X);

    public static float AngleDegreesBetween(this Vector2 a, Vector2 b) => a.AngleRadiansBetween(b) * RadToDeg;

    public static float AngleBetween(this Vector2 a, Vector2 b) => a.AngleDegreesBetween(b);

    /// <summary>Counter-clockwise rotation by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 vector, float degrees) => vector.RotateDegrees(degrees);

    public static Vector2 RotateDegrees(this Vector2 vector, float degrees)
    {
        var radians = degrees * DegToRad;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>
    /// Turns a counter-clockwise by the unsigned angle to b times the factor and blends the lengths (factor clamped
    /// for the length only); always counter-clockwise, so a b clockwise of a is turned away from.
    /// </summary>
    public static Vector2 Slerp(this Vector2 a, Vector2 b, float factor)
    {
        var d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        var angle = d < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / d, -1f, 1f)) * RadToDeg;
        var rotated = a.Rotate(angle * factor);
        var t = Math.Clamp(factor, 0f, 1f);
        var length = a.Length() + t * (b.Length() - a.Length());
        var rotatedLength = rotated.Length();
        return rotatedLength > 1e-5f ? rotated / rotatedLength * length : Vector2.Zero;
    }

    public static Vector2 MaxElements(this Vector2 a, Vector2 b) => Vector2.Max(a, b);

    public static Vector2 MinElements(this Vector2 a, Vector2 b) => Vector2.Min(a, b);

    public static float MaxComponent(this Vector2 value) => MathF.Max(value.X, value.Y);

    public static float MinComponent(this Vector2 value) => MathF.Min(value.X, value.Y);

    public static Vector2 Abs(this Vector2 vector) => Vector2.Abs(vector);

    public static Vector2 SwapAxis(this Vector2 vector) => new(vector.Y, vector.X);

    public static Vector2 FlipX(this Vector2 vector) => vector with { X = -vector.X };

    public static Vector2 FlipY(this Vector2 vector) => vector with { Y = -vector.Y };

    public static Vector2 PerpendicularClockwise(this Vector2 vector) => new(vector.Y, -vector.X);

    public static Vector2 PerpendicularCounterClockwise(this Vector2 vector) => new(-vector.Y, vector.X);

    public static Vector3 ToVector3XY(this Vector2 vector, float z = 0) => new(vector.X, vector.Y, z);

    public static Vector3 ToVector3XZ(this Vector2 vector, float y = 0) => new(vector.X, y, vector.Y);

    public static Vector3 ToVector3YZ(this Vector2 vector, float x = 0) => new(x, vector.X, vector.Y);

    public static Vector2Int ToVector2Int(this Vector2 vector) => vector.ToVector2IntTruncated();

    public static Vector2Int ToVector2IntTruncated(this Vector2 vector) => new(vector.X.ToIntTruncated(), vector.Y.ToIntTruncated());

    public static Vector2Int ToVector2IntRounded(this Vector2 vector) => new(vector.X.ToIntRounded(), vector.Y.ToIntRounded());

    public static Vector2 Reciprocal(this Vector2 vector) => new(1f / vector.X, 1f / vector.Y);

    public static Vector2 Multiply(this Vector2 first, Vector2 second) => first * second;

    /// <summary>Per component: raised to the minimum, then lowered to the maximum (so the maximum wins a crossed range).</summary>
    public static Vector2 Clamp(this Vector2 value, Vector2 minValue, Vector2 maxValue) => Vector2.Min(Vector2.Max(value, minValue), maxValue);

    public static Vector2 FromScreenToViewPortVector2(this Vector2 screenPosition) => ScreenExtensions.FromScreenToViewPortPosition(screenPosition);

    public static Vector2 FromViewportToScreenVector2(this Vector2 viewportPosition) => ScreenExtensions.FromViewportToScreenPosition(viewportPosition);

    /// <summary>Item <paramref name="index"/> of a row of <paramref name="count"/> spaced <paramref name="delta"/> apart whose pivot sits at the position.</summary>
    public static Vector2 GetPositionWithPivotOffset(this Vector2 position, Vector2 pivot, Vector2 delta, int count, int index) =>
        position + delta * index - pivot * delta * (count - 1);
}

public static class Vector2IntExtensions
{
    public static readonly Vector2Int MaxValue = new(int.MaxValue, int.MaxValue);
    public static readonly Vector2Int MinValue = new(int.MinValue, int.MinValue);

    /// <summary>The cells of a grid of x columns and y rows, row by row from (0, 0); each enumeration starts afresh.</summary>
    public static IEnumerable<Vector2Int> EnumerateMatrixPositions(this Vector2Int vector)
    {
        for (var y = 0; y < vector.y; y++)
        {
            for (var x = 0; x < vector.x; x++) yield return new Vector2Int(x, y);
        }
    }

    public static bool IsInBounds(this Vector2Int value, Vector2Int min, Vector2Int max) =>
        min.x <= value.x && value.x <= max.x && min.y <= value.y && value.y <= max.y;

    public static Vector2Int PerpendicularClockwise(this Vector2Int vector) => new(vector.y, -vector.x);

    public static Vector2Int PerpendicularCounterClockwise(this Vector2Int vector) => new(-vector.y, vector.x);

    public static Vector2Int Normalized(this Vector2Int vector) => new(Math.Sign(vector.x), Math.Sign(vector.y));

    public static Vector2Int SwapAxis(this Vector2Int vector) => new(vector.y, vector.x);

    public static Vector2 ToVector2(this Vector2Int vector) => new(vector.x, vector.y);

    public static Vector3 ToVector3XY(this Vector2Int vector, float z = 0) => new(vector.x, vector.y, z);

    public static Vector3 ToVector3XZ(this Vector2Int vector2Int, float y = 0) => new(vector2Int.x, y, vector2Int.y);

    public static Vector3 ToVector3YZ(this Vector2Int vector2Int, float x = 0) => new(x, vector2Int.x, vector2Int.y);

    public static Vector3Int ToVector3IntXY(this Vector2Int vector, int z = 0) => new(vector.x, vector.y, z);

    public static Vector3Int ToVector3IntXZ(this Vector2Int vector, int y = 0) => new(vector.x, y, vector.y);

    public static Vector3Int ToVector3IntYZ(this Vector2Int vector, int x = 0) => new(x, vector.x, vector.y);

    public static Vector2Int Abs(this Vector2Int vector) => new(vector.x.Abs(), vector.y.Abs());

    public static int ManhattanDistance(this Vector2Int a, Vector2Int b) => (a.x - b.x).Abs() + (a.y - b.y).Abs();
}

public static class Vector3Extensions
{
    public static readonly Vector3 MaxValue = new(float.MaxValue);
    public static readonly Vector3 MinValue = new(float.MinValue);
    public static readonly Vector3 HalfOne = new(0.5f);

    public static int ManhattanDistanceInt(this Vector3 a, Vector3 b) => a.ToVector3Int().ManhattanDistance(b.ToVector3Int());

    public static bool AreEpsilonEquals(this Vector3 a, Vector3 b) => (a - b).IsEpsilonEqualsZero();

    public static bool IsEpsilonEqualsZero(this Vector3 a) => a.LengthSquared().IsEpsilonEqualsZero();

    public static Vector3 Abs(this Vector3 vector) => Vector3.Abs(vector);

    public static Vector3 Reciprocal(this Vector3 vector) => new(1f / vector.X, 1f / vector.Y, 1f / vector.Z);

    public static Vector3 Multiply(this Vector3 first, Vector3 second) => first * second;

    public static Vector3 GetPositionWithPivotOffset(this Vector3 position, Vector3 pivot, Vector3 delta, int count, int index) =>
        position + delta * index - pivot * delta * (count - 1);

    public static float AbsDistance(this Vector3 a, Vector3 b) => Vector3.Distance(a, b);

    public static Vector3 PerpendicularClockwiseXY(this Vector3 vector) => new(vector.Y, -vector.X, vector.Z);

    public static Vector3 PerpendicularCounterClockwiseXY(this Vector3 vector) => new(-vector.Y, vector.X, vector.Z);

    public static Vector3 PerpendicularClockwiseXZ(this Vector3 vector) => new(vector.Z, vector.Y, -vector.X);

    public static Vector3 PerpendicularCounterClockwiseXZ(this Vector3 vector) => new(-vector.Z, vector.Y, vector.X);

    public static Vector3 PerpendicularClockwiseYZ(this Vector3 vector) => new(vector.X, vector.Z, -vector.Y);

    public static Vector3 PerpendicularCounterClockwiseYZ(this Vector3 vector) => new(vector.X, -vector.Z, vector.Y);

    public static Vector2 ToVector2XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector2XZ(this Vector3 vector) => new(vector.X, vector.Z);

    public static Vector3Int ToVector3Int(this Vector3 vector) => new(vector.X.ToIntTruncated(), vector.Y.ToIntTruncated(), vector.Z.ToIntTruncated());

    public static Vector3Int ToVector3IntRounded(this Vector3 value) => new(value.X.ToIntRounded(), value.Y.ToIntRounded(), value.Z.ToIntRounded());

    public static Vector3 Clamp(this Vector3 value, Vector3 minValue, Vector3 maxValue) => Vector3.Min(Vector3.Max(value, minValue), maxValue);

    /// <summary>Moves a box of <paramref name="size"/> whose pivot point is <paramref name="value"/> into the range, per component.</summary>
    public static Vector3 ClampSizePivot(this Vector3 value, Vector3 size, Vector3 pivot, Vector3 minValue, Vector3 maxValue)
    {
        var low = value - size * pivot;
        var high = value + size * (Vector3.One - pivot);
        var up = Vector3.Max(minValue - low, Vector3.Zero);
        var down = Vector3.Min(maxValue - high, Vector3.Zero);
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

public static class Vector3IntExtensions
{
    public static readonly Vector3Int MaxValue = new(int.MaxValue, int.MaxValue, int.MaxValue);
    public static readonly Vector3Int MinValue = new(int.MinValue, int.MinValue, int.MinValue);

    public static Vector3Int Abs(this Vector3Int vector) => new(vector.x.Abs(), vector.y.Abs(), vector.z.Abs());

    public static Vector3Int SwapXZ(this Vector3Int value) => new(value.z, value.y, value.x);

    public static Vector3 ToVector3XZY(this Vector3 value) => new(value.X, value.Z, value.Y);

    public static Vector3Int Sign(this Vector3Int vector) => new(Math.Sign(vector.x), Math.Sign(vector.y), Math.Sign(vector.z));

    public static Vector3 ToVector3(this Vector3Int vector) => new(vector.x, vector.y, vector.z);

    public static Vector2 ToVector2XY(this Vector3Int vector) => new(vector.x, vector.y);

    public static Vector2 ToVector2XZ(this Vector3Int vector) => new(vector.x, vector.z);

    public static Vector2Int ToVector2IntXY(this Vector3Int vector) => new(vector.x, vector.y);

    public static Vector2Int ToVector2IntXZ(this Vector3Int vector) => new(vector.x, vector.z);

    public static Vector3Int DistanceAbs(this Vector3Int a, Vector3Int b) => new((b.x - a.x).Abs(), (b.y - a.y).Abs(), (b.z - a.z).Abs());

    public static int ManhattanDistance(this Vector3Int a, Vector3Int b) => (a.x - b.x).Abs() + (a.y - b.y).Abs() + (a.z - b.z).Abs();
}

public static class Vector4Extensions
{
    public static readonly Vector4 MaxValue = new(float.MaxValue);
    public static readonly Vector4 MinValue = new(float.MinValue);
    public static readonly Vector4 HalfOne = new(0.5f);

    public static bool AreEpsilonEquals(this Vector4 a, Vector4 b) => (a - b).IsEpsilonEqualsZero();

    public static bool IsEpsilonEqualsZero(this Vector4 a) => a.LengthSquared().IsEpsilonEqualsZero();

    public static Vector4 Abs(this Vector4 vector) => Vector4.Abs(vector);

    public static Vector4 Reciprocal(this Vector4 vector) => new(1f / vector.X, 1f / vector.Y, 1f / vector.Z, 1f / vector.W);

    public static Vector4 Clamp(this Vector4 value, Vector4 minValue, Vector4 maxValue) => Vector4.Min(Vector4.Max(value, minValue), maxValue);

    public static float MaxComponent(this Vector4 value) => MathF.Max(MathF.Max(value.X, value.Y), MathF.Max(value.Z, value.W));

    public static float MinComponent(this Vector4 value) => MathF.Min(MathF.Min(value.X, value.Y), MathF.Min(value.Z, value.W));

    public static Vector4 Multiply(this Vector4 first, Vector4 second) => first * second;
}

public static class QuaternionExtensions
{
    public static Vector3 RotatePointAroundPivot(this Quaternion quaternion, Vector3 point, Vector3 pivot) =>
        pivot + Vector3.Transform(point - pivot, quaternion);
}
