using Platform.Core;

namespace Vexmoor.Utils.Di.Random;

/// <summary>The engine's global random source (<see cref="EngineRandom"/>), over the whole range of each draw.</summary>
public sealed class EngineRandomGenerator : IRandomGenerator
{
    public static readonly EngineRandomGenerator Instance = new();

    public int NewInt() => EngineRandom.Range(int.MinValue, int.MaxValue);

    public int NewInt(int minInclusive, int maxExclusive) => EngineRandom.Range(minInclusive, maxExclusive);

    public float NewFloat() => EngineRandom.Range(float.MinValue, float.MaxValue);

    public float NewFloat(float minInclusive, float maxInclusive) => EngineRandom.Range(minInclusive, maxInclusive);
}
