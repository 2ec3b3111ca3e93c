using Platform.Core;
using Platform.Headless;

namespace Vexmoor.Utils.Tests;

/// <summary>Tests that run frames of a headless host share one collection, so no two hosts run at once.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostCollection
{
    public const string Name = "headless host";
}

/// <summary>A headless host whose frames the test runs by hand; work started through <see cref="Start"/> runs on its main thread.</summary>
internal sealed class HostFixture : IDisposable
{
    public HostFixture(int width = 1080, int height = 1920)
    {
        Backend = new HeadlessBackend(width, height);
        Host = new GameHost(Backend);
    }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    /// <summary>Calls <paramref name="start"/> inside the host's main-thread context, so its awaits resume in later frames.</summary>
    public T Start<T>(Func<T> start) => Host.InMainContext(start);

    public void Start(Action start) => Start(() => { start(); return 0; });

    public void Frames(int count = 1) => Host.RunFrames(count);

    /// <summary>Runs frames until <paramref name="done"/> holds; the number of frames it took.</summary>
    public int FramesUntil(Func<bool> done, int limit = 1000)
    {
        var frames = 0;
        while (!done())
        {
            if (frames++ >= limit) throw new TimeoutException("The host ran out of frames.");
            Host.RunFrame();
        }
        return frames;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>A repeatable random source over the standard generator with a seed.</summary>
internal sealed class SeededRandomGenerator(int seed) : Di.Random.IRandomGenerator
{
    private readonly Random _random = new(seed);

    public int Draws { get; private set; }

    public int NewInt()
    {
        Draws++;
        return _random.Next(int.MinValue, int.MaxValue);
    }

    public int NewInt(int minInclusive, int maxExclusive)
    {
        Draws++;
        return minInclusive == maxExclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
    }

    public float NewFloat() => NewFloat(0f, 1f);

    public float NewFloat(float minInclusive, float maxInclusive)
    {
        Draws++;
        return minInclusive + (float)_random.NextDouble() * (maxInclusive - minInclusive);
    }
}

/// <summary>A time source the test moves by hand.</summary>
internal sealed class ManualTimeSource : Di.Time.ITimeSource
{
    public double Seconds { get; set; }

    public TimeSpan Time => TimeSpan.FromSeconds(Seconds);
}
