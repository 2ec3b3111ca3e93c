using Platform.Core;

namespace Vexmoor.Utils.Di.Time;

/// <summary>A timer over a time source: started, paused and asked how much time has passed.</summary>
public interface ITimer
{
    bool Started { get; }

    /// <summary>The time since start; zero before start.</summary>
    TimeSpan Time { get; }

    /// <summary>Starts at the source's current time; does nothing when already started.</summary>
    void Start();

    /// <summary>Whether the timer is started and more than <paramref name="span"/> has passed.</summary>
    bool HasReached(TimeSpan span);
}

/// <summary>
/// A timer over the engine's unscaled clock (seconds since the first frame, unaffected by the game's time scale,
/// constant within a frame), read to the nearest millisecond.
/// </summary>
public sealed class UnscaledEngineTimer : ITimer
{
    private readonly Func<double> _clock;
    private TimeSpan _start;

    /// <summary>A timer over <paramref name="clock"/> (unscaled seconds); by default the running game's clock.</summary>
    public UnscaledEngineTimer(Func<double>? clock = null) => _clock = clock ?? EngineClock;

    public bool Started { get; private set; }

    public TimeSpan Time => Started ? Now() - _start : TimeSpan.Zero;

    /// <summary>A new timer, already started.</summary>
    public static UnscaledEngineTimer FromStarted(Func<double>? clock = null)
    {
        var timer = new UnscaledEngineTimer(clock);
        timer.Start();
        return timer;
    }

    public void Start()
    {
        if (Started) return;
        _start = Now();
        Started = true;
    }

    public bool HasReached(TimeSpan span) => Started && Time > span;

    private TimeSpan Now() => TimeSpan.FromMilliseconds(Math.Round(_clock() * 1000.0));

    private static double EngineClock() => GameHost.Current?.Time.UnscaledTime ?? 0.0;
}
