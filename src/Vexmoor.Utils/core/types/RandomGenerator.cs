namespace Vexmoor.Utils.Randomness;

/// <summary>
/// The library's random source, handed in by callers of the random picks so that a seeded source repeats them.
/// </summary>
public interface IRandomGenerator
{
    /// <summary>Any 32-bit integer.</summary>
    int NewInt();

    /// <summary>A uniform integer with min ≤ n &lt; max; min itself when the two are equal.</summary>
    int NewInt(int minInclusive, int maxExclusive);

    /// <summary>A uniform float between the two bounds, both included.</summary>
    float NewFloat(float minInclusive, float maxInclusive);
}
