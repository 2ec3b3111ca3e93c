using System.Numerics;

namespace Kestrow.App.Randomness;

/// <summary>
/// Seeded pseudo-random draws. Each operation consumes a fixed number of draws from its generator, so a
/// seeded instance repeats its whole sequence when the same calls are made in the same order.
/// </summary>
public interface IRandomService
{
    /// <summary>True when <see cref="Float()"/> is below <paramref name="chance"/>; never for a chance of 0 or less.</summary>
    bool Bool(float chance);

    /// <summary>A raw sample in [0, 2147483646].</summary>
    int Int();

    /// <summary>A value in [0, <paramref name="maxValue"/>); 0 for a bound of 0.</summary>
    int Int(int maxValue);

    /// <summary>A value in [<paramref name="minValue"/>, <paramref name="maxValue"/>); the lower bound when both are equal.</summary>
    int Int(int minValue, int maxValue);

    /// <summary>+1 or −1.</summary>
    int Sign();

    /// <summary>A sample in [0, 1] rounded to single precision (the rounding can give exactly 1).</summary>
    float Float();

    /// <summary>A value between the two bounds, given in either order.</summary>
    float Float(float minValue, float maxValue);

    T Element<T>(IList<T> list);

    Vector2 Vector2(Vector2 min, Vector2 max);

    Vector3 Vector3(Vector3 min, Vector3 max);

    T Enum<T>() where T : struct, System.Enum;

    string String(int length);
}
