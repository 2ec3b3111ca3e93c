/*
 * Converts, rounds, scales and compares booleans, integers and floats, with small helpers for
 * angles, triangles and identifiers. The methods keep no state, so each result depends only on its
 * arguments and, for percentage text, on the current culture. The float-to-int conversions round
 * in their own way and then share Saturate, which settles values an int cannot hold. Ratios answer
 * 0 for a zero divisor instead of infinity or NaN.
 */
using System.Globalization;
using System.Numerics;
using Platform.Mathematics;

namespace Vexmoor.Utils.Extensions;

public static class BoolExtensions
{
    public static int ToInt(this bool value) => value ? 1 : 0;
    public static int ToPositiveNegativeOneInt(this bool value) => value ? 1 : -1;
    public static int ToInverseInt(this bool value) => value ? 0 : 1;
    public static float ToFloat(this bool value) => value ? 1f : 0f;
    public static float ToPositiveNegativeOneFloat(this bool value) => value ? 1f : -1f;
    public static float ToInverseFloat(this bool value) => value ? 0f : 1f;
}

public static class IntExtensions
{
    /// <summary>
    /// Testing the lowest bit also suits negative numbers: -3 &amp; 1 is 1, whereas -3 % 2 is -1.
    /// </summary>
    public static bool IsEven(this int value) => (value & 1) == 0;
    public static bool IsOdd(this int value) => (value & 1) == 1;
    /// <summary>
    /// Both ends count as inside; a minimum above the maximum matches nothing.
    /// </summary>
    public static bool IsBetween(this int value, int minIncluding, int maxIncluding) => minIncluding <= value && value <= maxIncluding;
    public static bool ToBool(this int value) => value != 0;
    public static TimeSpan ToSeconds(this int value) => TimeSpan.FromSeconds(value);
    public static TimeSpan ToHours(this int value) => TimeSpan.FromHours(value);
    public static Vector2Int ToVector2Int(this int value) => new(value, value);
    public static Vector3Int ToVector3Int(this int value) => new(value, value, value);
    public static Vector2 ToVector2(this int value) => new(value, value);
    public static Vector3 ToVector3(this int value) => new(value, value, value);
    public static Vector2 ToVector2X(this int value, float y) => new(value, y);
    public static Vector2 ToVector2Y(this int value, float x) => new(x, value);
    public static Vector2Int ToVector2IntX(this int value, int y) => new(value, y);
    public static Vector2Int ToVector2IntY(this int value, int x) => new(x, value);

    /// <summary>The absolute value; the most negative value comes back unchanged.</summary>
    public static int Abs(this int value) => value < 0 ? unchecked(-value) : value;

    /// <summary>Spreadsheet-column letters with 0 as A: 25 is Z, 26 is AA, 701 is ZZ; a negative value gives "".</summary>
    public static string ToAlphabeticalId(this int value)
    {
        if (value < 0) return string.Empty;
        var letters = new System.Text.StringBuilder();
        // Letters come out last first, hence the insert at the front. For 27, n is 28 and gives B,
        // then n is 1 and gives A, so the result is AB. Counting in long keeps the + 1 from
        // overflowing at the largest int.
        for (var n = (long)value + 1; n > 0; n = (n - 1) / 26) letters.Insert(0, (char)('A' + (n - 1) % 26));
        return letters.ToString();
    }

    /// <summary>Goes 0 up to <paramref name="length"/> and back down; the remainder keeps the sign of t.</summary>
    public static int PingPong(this int t, int length)
    {
        if (length == 0) return 0;
        var a = t % length;
        var q = t / length;
        // An odd quotient means a downward leg. With length 4, t = 3 gives 3, t = 4 gives 4, t = 6
        // gives 4 - 2 = 2, and t = 8 is back at 0.
        return q % 2 != 0 ? length - a : a;
    }
}

public static class FloatExtensions
{
    public static bool IsBetween(this float value, float minIncluding, float maxIncluding) => minIncluding <= value && value <= maxIncluding;

    public static TimeSpan ToSeconds(this float value)
    {
        if (float.IsNaN(value)) throw new ArgumentException("A time span cannot be made from NaN seconds.", nameof(value));
        // Rounds to whole milliseconds, halves away from zero: 0.0625 seconds is 62.5 ms and
        // becomes 63 ms. Infinities and values beyond the TimeSpan range throw an
        // OverflowException.
        return TimeSpan.FromMilliseconds(Math.Round((double)value * 1000.0, MidpointRounding.AwayFromZero));
    }

    /// <summary>
    /// The fraction keeps the sign of the value: -1.25 gives -0.25.
    /// </summary>
    public static float GetDecimals(this float value) => value % 1f;
    public static int ToIntFloor(this float value) => Saturate(MathF.Floor(value));
    public static int ToIntCeil(this float value) => Saturate(MathF.Ceiling(value));
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int ToIntRounded(this float value) => Saturate(MathF.Round(value, MidpointRounding.ToEven));
    public static int ToIntTruncated(this float value) => Saturate(MathF.Truncate(value));
    public static Vector2 ToVector2(this float value) => new(value, value);
    public static Vector3 ToVector3(this float value) => new(value, value, value);
    public static Vector2 ToVector2X(this float value, float y) => new(value, y);
    public static Vector2 ToVector2Y(this float value, float x) => new(x, value);
    /// <summary>
    /// Math.Round accepts 0 to 15 decimals and throws outside that range.
    /// </summary>
    public static float Round(this float value, int decimals) => (float)Math.Round((double)value, decimals, MidpointRounding.ToEven);
    public static float Abs(this float value) => MathF.Abs(value);
    /// <summary>
    /// Scales before rounding, so decimals counts places of the percentage: 0.125 with 0 decimals
    /// is 12.5, then 12.
    /// </summary>
    public static float NormalizedToPercentage(this float value, int decimals) => Round(value * 100f, decimals);
    /// <summary>
    /// Expects a value already in percent, as it only appends the sign; the culture picks the
    /// decimal separator, as in 12.5% or 12,5%.
    /// </summary>
    public static string ToPercentageString(this float value) => string.Format(CultureInfo.CurrentCulture, "{0}%", value);
    public static string NormalizedToPercentageString(this float value, int decimals) => ToPercentageString(Round(value * 100f, decimals));
    /// <summary>
    /// Maps 0 to -1, 0.5 to 0 and 1 to 1; the inverted variant below flips the sign.
    /// </summary>
    public static float FromNormalizedRangeToSignedRange(this float v) => 2f * v - 1f;
    public static float FromNormalizedRangeToInvertedSignedRange(this float v) => -(2f * v - 1f);

    /// <summary>A triangle wave: 0 → 0, 0.5 → 1, 1 → 0, −0.5 → −1.</summary>
    public static float FromNormalizedRangeToBouncingSignedRange(this float v)
    {
        // Falling leg above the upper peak: 0.75 gives 1 - 0.25 * 2 = 0.5.
        if (v > 0.5f) return 1f - (v - 0.5f) * 2f;
        var w = (v + 0.5f) * 2f;
        // Between the peaks w - 1 equals 2v. Below -0.5 the wave climbs back towards zero: for
        // -0.75, w is -0.5 and the result is -0.5.
        return v < -0.5f ? -(w + 1f) : w - 1f;
    }

    // Out-of-range values saturate; NaN gives 0 and positive infinity the smallest value, as the conversions always have.
    private static int Saturate(float value)
    {
        if (float.IsNaN(value)) return 0;
        // Must precede the upper-bound test, which positive infinity would also pass, giving the
        // largest int instead.
        if (float.IsPositiveInfinity(value)) return int.MinValue;
        // The largest int has no exact float, so the bound is 2 to the power 31; the next float
        // below it still fits the cast.
        if (value >= 2147483648f) return int.MaxValue;
        if (value <= -2147483648f) return int.MinValue;
        return (int)value;
    }
}

public static class MathExtensions
{
    /// <summary>The smallest positive float told apart from zero.</summary>
    public static readonly float EngineEpsilon = float.Epsilon;

    /// <summary>
    /// No float lies strictly between zero and EngineEpsilon, so only zero passes; NaN does not.
    /// </summary>
    public static bool IsEpsilonEqualsZero(this float a) => MathF.Abs(a) < EngineEpsilon;
    public static bool AreEpsilonEquals(this float a, float b) => MathF.Abs(a - b) < EngineEpsilon;

    /// <summary>a / b in float; 0 for a zero divisor.</summary>
    public static float Divide(this int a, int b) => b == 0 ? 0f : (float)a / b;

    /// <summary>a / b; 0 for a zero divisor.</summary>
    public static float Divide(this float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>How far <paramref name="current"/> is from 0 to <paramref name="max"/>, clamped to 0..1 (1 when they are equal).</summary>
    public static float GetNormalizedFactor(this int current, int max)
    {
        // Comes before the zero check so that 0 out of 0 counts as complete, while 5 out of 0
        // gives 0.
        if (current == max) return 1f;
        var clamped = Math.Min(Math.Max(0, current), max);
        return max == 0 ? 0f : (float)clamped / max;
    }

    public static float GetNormalizedFactor(this float current, float max) => current.GetNormalizedFactor(0f, max);

    /// <summary>0 at <paramref name="min"/>, 1 at <paramref name="max"/>, clamped; 0 for an empty range.</summary>
    public static float GetNormalizedFactor(this float current, float min, float max)
    {
        // Clamping first keeps the ratio within 0 and 1 when min is below max: in 10 to 20, 15
        // gives 0.5 and 25 gives 1.
        var clamped = Math.Min(Math.Max(min, current), max);
        return max - min == 0f ? 0f : (clamped - min) / (max - min);
    }

    public static float Hypotenuse(float side1, float side2) => MathF.Sqrt(side1 * side1 + side2 * side2);
    /// <summary>
    /// For 4 this is 4 * 5 / 2 = 10. The product is formed before halving, so it wraps for values
    /// from 46341 up.
    /// </summary>
    public static int Summation1ToN(this int value) => unchecked(value * (value + 1) / 2);

    public static Vector2 GetDirectionFromAngle(float angleDegrees)
    {
        // Converts degrees to radians; 0 degrees points along +X and 90 along +Y, within float
        // rounding.
        var radians = angleDegrees * 0.017453292f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    /// <summary>
    /// Degrees from -180 to 180, so a direction made from 270 comes back as about -90. The vector's
    /// length does not matter.
    /// </summary>
    public static float GetAngleFromDirection(this Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * 57.29578f;
}

public static class TrigonometryExtensions
{
    /// <summary>
    /// The height is half the square root of three times the side: a side of 2 gives about 1.732.
    /// </summary>
    public static float GetEquilateralTriangleHeight(float sideDistance) => sideDistance * 1.7320508f * 0.5f;

    /// <summary>
    /// The result is not normalised; swapping the arguments reverses it, and parallel vectors give
    /// zero.
    /// </summary>
    public static Vector3 GetPerpendicular(Vector3 lhs, Vector3 rhs) => Vector3.Cross(lhs, rhs);
}

public static class GuidExtensions
{
    /// <summary>The byte-wise exclusive-or of two identifiers.</summary>
    public static Guid Combine(this Guid guid1, Guid guid2)
    {
        Span<byte> a = stackalloc byte[16];
        Span<byte> b = stackalloc byte[16];
        guid1.TryWriteBytes(a);
        guid2.TryWriteBytes(b);
        // Exclusive-or ignores argument order, and combining with the same identifier twice
        // restores the first; two equal identifiers give the empty one.
        for (var i = 0; i < 16; i++) a[i] ^= b[i];
        return new Guid(a);
    }
}
