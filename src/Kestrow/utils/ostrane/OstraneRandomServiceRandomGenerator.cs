using Kestrow.App.Randomness;
using Vexmoor.Utils.Di.Random;

namespace Vexmoor.Utils.Ostrane;

/// <summary>
/// A random generator over one of the game's random services (its float draw is in [0, 1)). The service is asked
/// for at every draw, so a replaced or reseeded one is used at once.
/// </summary>
public sealed class OstraneRandomServiceRandomGenerator : IRandomGenerator
{
    private readonly Func<RandomService> _randomService;

    public OstraneRandomServiceRandomGenerator(Func<RandomService> randomService)
    {
        _randomService = randomService;
    }

    public int NewInt() => _randomService().Int();
    public int NewInt(int minInclusive, int maxExclusive) => _randomService().Int(minInclusive, maxExclusive);
    public float NewFloat() => _randomService().Float();
    public float NewFloat(float minInclusive, float maxInclusive) => _randomService().Float(minInclusive, maxInclusive);
}
