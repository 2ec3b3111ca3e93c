/*
 * Converts floats to integers, time spans, vectors and percentage text, and remaps normalized
 * values to signed ranges. The integer conversions differ only in how they round first; all then
 * pass through Saturate, which settles values an int cannot hold.
 */
using System.Globalization;
using System.Numerics;

namespace Vexmoor.Utils.Extensions;

public static class FloatExtensions
{
    public static bool IsBetween(this float value, float minIncluding, float maxIncluding) => minIncluding <= value && value <= maxIncluding;

    /// <summary>
    /// Rounds to whole milliseconds, halves away from zero: 0.0625 s is 62.5 ms and becomes 63 ms.
    /// Infinite or too large values overflow in TimeSpan.
    /// </summary>
    public static TimeSpan ToSeconds(this float value)
    {
        if (float.IsNaN(value)) throw new ArgumentException("A time span cannot be made from NaN seconds.", nameof(value));
        return TimeSpan.FromMilliseconds(Math.Round((double)value * 1000.0, MidpointRounding.AwayFromZero));
    }

    /// <summary>
    /// The sign is kept: -1.25 gives -0.25.
    /// </summary>
    public static float GetDecimals(this float value) => value % 1f;
    public static int ToIntFloor(this float value) => Saturate(MathF.Floor(value));
    public static int ToIntCeil(this float value) => Saturate(MathF.Ceiling(value));
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4.
    /// </summary>
    public static int ToIntRounded(this float value) => Saturate(MathF.Round(value, MidpointRounding.ToEven));
    public static int ToIntTruncated(this float value) => Saturate(MathF.Truncate(value));
    public static Vector2 ToVector2(this float value) => new(value, value);
    public static Vector3 ToVector3(this float value) => new(value, value, value);
    public static Vector2 ToVector2X(this float value, float y) => new(value, y);
    public static Vector2 ToVector2Y(this float value, float x) => new(x, value);
    public static float Round(this float value, int decimals) => (float)Math.Round((double)value, decimals, MidpointRounding.ToEven);
    public static float Abs(this float value) => MathF.Abs(value);
    public static float NormalizedToPercentage(this float value, int decimals) => Round(value * 100f, decimals);
    /// <summary>
    /// The value is taken as a percentage already, and the decimal separator follows the current
    /// culture.
    /// </summary>
    public static string ToPercentageString(this float value) => string.Format(CultureInfo.CurrentCulture, "{0}%", value);
    public static string NormalizedToPercentageString(this float value, int decimals) => ToPercentageString(Round(value * 100f, decimals));
    public static float FromNormalizedRangeToSignedRange(this float v) => 2f * v - 1f;
    public static float FromNormalizedRangeToInvertedSignedRange(this float v) => -(2f * v - 1f);

    /// <summary>A triangle wave: 0 → 0, 0.5 → 1, 1 → 0, −0.5 → −1.</summary>
    public static float FromNormalizedRangeToBouncingSignedRange(this float v)
    {
        if (v > 0.5f) return 1f - (v - 0.5f) * 2f;
        // Between the peaks this reduces to 2v: 0.25 gives w = 1.5 and 0.5. Below -0.5 the slope
        // flips: -0.75 gives w = -0.5 and the result -0.5.
        var w = (v + 0.5f) * 2f;
        return v < -0.5f ? -(w + 1f) : w - 1f;
    }

    // Out-of-range values saturate; NaN gives 0 and positive infinity the smallest value, as the conversions always have.
    private static int Saturate(float value)
    {
        if (float.IsNaN(value)) return 0;
        // Must precede the upper bound check, which would also catch infinity and give
        // int.MaxValue.
        if (float.IsPositiveInfinity(value)) return int.MinValue;
        // The bound is 2^31 because float cannot represent int.MaxValue exactly; everything below
        // it fits the cast.
        if (value >= 2147483648f) return int.MaxValue;
        if (value <= -2147483648f) return int.MinValue;
        return (int)value;
    }
}
