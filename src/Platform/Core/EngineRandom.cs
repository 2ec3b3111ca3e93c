namespace Platform.Core;

/// <summary>
/// The engine's own global random source: draws that belong to no game stream (a particle's spread, a shake).
/// Seeded, so a run started with the same seed repeats; every app starts it again from <see cref="DefaultSeed"/>.
/// </summary>
public static class EngineRandom
{
    public const int DefaultSeed = 0x5EED;

    private static readonly ProcessStatic<System.Random> Source = ProcessState.Static(typeof(EngineRandom), () => new System.Random(DefaultSeed));

    /// <summary>Starts the source again from <paramref name="seed"/>.</summary>
    public static void InitState(int seed) => Source.Value = new System.Random(seed);

    /// <summary>An integer from <paramref name="minInclusive"/> to below <paramref name="maxExclusive"/>; the lower bound when they meet or cross.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Value.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both ends included.</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        // Widened to double so that the span of the whole float range stays finite.
        var unit = Source.Value.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(minInclusive + ((double)maxInclusive - minInclusive) * unit);
    }
}
