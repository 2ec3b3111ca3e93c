using Kestrow.App.Randomness;
using Vexmoor.Utils.Di.Random;

namespace Vexmoor.Utils.Ostrane;

/// <summary>A random generator over one of the game's random services (its float draw is in [0, 1)).</summary>
public sealed class OstraneRandomServiceRandomGenerator(Func<RandomService> randomService) : IRandomGenerator
{
    public int NewInt() => randomService().Int();
    public int NewInt(int minInclusive, int maxExclusive) => randomService().Int(minInclusive, maxExclusive);
    public float NewFloat() => randomService().Float();
    public float NewFloat(float minInclusive, float maxInclusive) => randomService().Float(minInclusive, maxInclusive);
}
