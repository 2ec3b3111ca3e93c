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
