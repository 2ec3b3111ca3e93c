using System.Numerics;

namespace Vexmoor.Utils.Extensions;

public static class MathExtensions
{
    /// <summary>
    /// The smallest positive float told apart from zero: the smallest normal float on a processor that flushes
    /// denormal numbers to zero, else the smallest denormal one.
    /// </summary>
    public static readonly float EngineEpsilon = FlushesDenormals(float.Epsilon) ? 1.17549435E-38f : float.Epsilon;

    // Computed at run time, not folded by the compiler: a processor that flushes denormal numbers makes the product 0.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining | System.Runtime.CompilerServices.MethodImplOptions.NoOptimization)]
    private static bool FlushesDenormals(float denormal) => denormal * 1f == 0f;

    public static bool IsEpsilonEqualsZero(this float a) => MathF.Abs(a) < EngineEpsilon;
    public static bool AreEpsilonEquals(this float a, float b) => MathF.Abs(a - b) < EngineEpsilon;

    /// <summary>a / b in float; 0 for a zero divisor.</summary>
    public static float Divide(this int a, int b) => b == 0 ? 0f : (float)a / b;

    /// <summary>a / b; 0 for a zero divisor.</summary>
    public static float Divide(this float a, float b) => b == 0f ? 0f : a / b;

    /// <summary>How far <paramref name="current"/> is from 0 to <paramref name="max"/>, clamped to 0..1 (1 when they are equal).</summary>
    public static float GetNormalizedFactor(this int current, int max)
    {
        if (current == max) return 1f;
        var clamped = Math.Min(Math.Max(0, current), max);
        return max == 0 ? 0f : (float)clamped / max;
    }

    public static float GetNormalizedFactor(this float current, float max) => current.GetNormalizedFactor(0f, max);

    /// <summary>0 at <paramref name="min"/>, 1 at <paramref name="max"/>, clamped; 0 for an empty range.</summary>
    public static float GetNormalizedFactor(this float current, float min, float max)
    {
        var clamped = Math.Min(Math.Max(min, current), max);
        return max - min == 0f ? 0f : (clamped - min) / (max - min);
    }

    public static float Hypotenuse(float side1, float side2) => MathF.Sqrt(side1 * side1 + side2 * side2);
    public static int Summation1ToN(this int value) => unchecked(value * (value + 1) / 2);

    public static Vector2 GetDirectionFromAngle(float angleDegrees)
    {
        var radians = angleDegrees * 0.017453292f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }

    public static float GetAngleFromDirection(this Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * 57.29578f;
}
