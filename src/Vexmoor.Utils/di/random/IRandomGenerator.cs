
/*
 * Contract for random draws; the upper bound is exclusive for integers and inclusive for floats.
 */
namespace Vexmoor.Utils.Di.Random;

/// <summary>The library's random source.</summary>
public interface IRandomGenerator
{
    int NewInt();
    int NewInt(int minInclusive, int maxExclusive);
    float NewFloat();
    float NewFloat(float minInclusive, float maxInclusive);
}
