using System.Diagnostics;
using Platform.Core;
using Vexmoor.Utils.Di.Tickables;

namespace Vexmoor.Utils.Di.Time;

/// <summary>A clock that only moves forward.</summary>
public interface ITimeSource
{
    TimeSpan Time { get; }
}

/// <summary>A clock with a scale and the length of the last frame.</summary>
public interface ITimeContext : ITimeSource
{
    float TimeScale { get; set; }
    float DeltaTime { get; }
}

/// <summary>Measures elapsed time on a time source; can be paused, resumed, polled and awaited.</summary>
public interface ITimer
{
    bool Started { get; }
    bool Paused { get; }
    bool StartedAndNotPaused { get; }
    TimeSpan Time { get; }
    void Start();
    void Pause();
    void Resume();
    void Reset();
    void Restart();
    bool HasReached(TimeSpan time);
    Task AwaitReach(TimeSpan time, CancellationToken cancellationToken);
    Task StartAndAwaitReach(TimeSpan time, CancellationToken cancellationToken);
    Task AwaitSpan(TimeSpan time, CancellationToken cancellationToken);
    Task StartAndAwaitSpan(TimeSpan time, CancellationToken cancellationToken);
}

public interface ITimeService
{
    DateTime UtcNow { get; }
    DateTime LocalNow { get; }
}

/// <summary>Seconds of the engine's clocks as time spans, to the nearest millisecond (halves away from zero).</summary>
internal static class EngineSeconds
{
    public static TimeSpan ToSpan(double seconds) => TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));

    public static FrameTime? Frame => GameHost.Current?.Time;
}

/// <summary>
/// A timer over a time source: not started, running or paused. Pauses do not count; a wait polls once per frame and
/// completes, without an error, when the time is reached or the token is cancelled.
/// </summary>
public class TimeSourceTimer(ITimeSource timeSource) : ITimer
{
    private readonly ITimeSource _timeSource = timeSource;
    private TimeSpan _startTime;
    private TimeSpan _pausedTime;

    public virtual bool Started { get; private set; }
    public virtual bool Paused { get; private set; }
    public virtual bool StartedAndNotPaused => Started && !Paused;

    public virtual TimeSpan Time => !Started ? TimeSpan.Zero : Paused ? _pausedTime : _timeSource.Time - _startTime;

    public static ITimer FromStarted(ITimeSource timeSource) => AlreadyStarted(new TimeSourceTimer(timeSource));

    public static Task Await(ITimeSource timeSource, TimeSpan timeSpan, CancellationToken cancellationToken) =>
        FromStarted(timeSource).AwaitReach(timeSpan, cancellationToken);

    public virtual void Start()
    {
        if (Started || Paused) return;
        Started = true;
        _startTime = _timeSource.Time;
    }

    public virtual void Pause()
    {
        if (!Started || Paused) return;
        _pausedTime = Time;
        Paused = true;
    }

    public virtual void Resume()
    {
        if (!Started || !Paused) return;
        Paused = false;
        _startTime = _timeSource.Time - _pausedTime;
    }

    public virtual void Reset()
    {
        Started = false;
        Paused = false;
        _startTime = TimeSpan.Zero;
        _pausedTime = TimeSpan.Zero;
    }

    public virtual void Restart()
    {
        Reset();
        Start();
    }

    public virtual bool HasReached(TimeSpan time) => Started && Time > time;

    public virtual async Task AwaitReach(TimeSpan time, CancellationToken cancellationToken)
    {
        while (!HasReached(time) && !cancellationToken.IsCancellationRequested) await Task.Yield();
    }

    public virtual Task StartAndAwaitReach(TimeSpan time, CancellationToken cancellationToken)
    {
        Start();
        return AwaitReach(time, cancellationToken);
    }

    public virtual Task AwaitSpan(TimeSpan time, CancellationToken cancellationToken) => AwaitReach(Time + time, cancellationToken);

    public virtual Task StartAndAwaitSpan(TimeSpan time, CancellationToken cancellationToken)
    {
        Start();
        return AwaitSpan(time, cancellationToken);
    }

    protected static T AlreadyStarted<T>(T timer) where T : ITimer
    {
        timer.Start();
        return timer;
    }
}

/// <summary>A timer on the engine's scaled clock: it stops while the game's time scale is zero.</summary>
public sealed class ScaledEngineTimer() : TimeSourceTimer(ScaledEngineTimeContext.Instance)
{
    public static ITimer FromStarted() => AlreadyStarted(new ScaledEngineTimer());

    public static Task Await(TimeSpan timeSpan, CancellationToken cancellationToken) =>
        cancellationToken.IsCancellationRequested ? Task.CompletedTask : FromStarted().AwaitReach(timeSpan, cancellationToken);
}

/// <summary>A timer on the engine's unscaled clock: it runs on whatever the game's time scale.</summary>
public sealed class UnscaledEngineTimer : TimeSourceTimer
{
    public UnscaledEngineTimer()
        : base(UnscaledEngineTimeContext.Instance)
    {
    }

    /// <summary>A timer over another unscaled clock (seconds), for code that runs without the engine.</summary>
    public UnscaledEngineTimer(Func<double> clock)
        : base(new ClockTimeSource(clock))
    {
    }

    public static ITimer FromStarted() => AlreadyStarted(new UnscaledEngineTimer());

    public static ITimer FromStarted(Func<double> clock) => AlreadyStarted(new UnscaledEngineTimer(clock));

    public static Task Await(TimeSpan timeSpan, CancellationToken cancellationToken) =>
        cancellationToken.IsCancellationRequested ? Task.CompletedTask : FromStarted().AwaitReach(timeSpan, cancellationToken);

    private sealed class ClockTimeSource(Func<double> clock) : ITimeSource
    {
        public TimeSpan Time => EngineSeconds.ToSpan(clock());
    }
}

/// <summary>A timer on a high-resolution stopwatch of its own.</summary>
public sealed class StopwatchTimer() : TimeSourceTimer(new StopwatchTimeSource())
{
    public static ITimer FromStarted() => AlreadyStarted(new StopwatchTimer());

    public static Task Await(TimeSpan timeSpan, CancellationToken cancellationToken) => FromStarted().AwaitReach(timeSpan, cancellationToken);
}

/// <summary>A timer where nothing is to happen: never started, and every span counts as reached.</summary>
public sealed class NopTimer : ITimer
{
    public static readonly NopTimer Instance = new();

    public bool Started => false;
    public bool Paused => false;
    public bool StartedAndNotPaused => false;
    public TimeSpan Time => TimeSpan.Zero;
    public void Start() { }
    public void Pause() { }
    public void Resume() { }
    public void Reset() { }
    public void Restart() { }
    public bool HasReached(TimeSpan time) => true;
    public Task AwaitReach(TimeSpan time, CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StartAndAwaitReach(TimeSpan time, CancellationToken cancellationToken) => Task.CompletedTask;
    public Task AwaitSpan(TimeSpan time, CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StartAndAwaitSpan(TimeSpan time, CancellationToken cancellationToken) => Task.CompletedTask;
}

public static class ITimerExtensions
{
    public static bool HasReachedOrNotStarted(this ITimer timer, TimeSpan timeSpan) => !timer.Started || timer.HasReached(timeSpan);
}

/// <summary>The stopwatch's time since the source was made (not rounded).</summary>
public sealed class StopwatchTimeSource : ITimeSource
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    public TimeSpan Time => _stopwatch.Elapsed;
}

/// <summary>The engine's scaled clock; its scale is the game's global time scale.</summary>
public sealed class ScaledEngineTimeContext : ITimeContext
{
    public static readonly ScaledEngineTimeContext Instance = new();

    public float TimeScale
    {
        get => EngineSeconds.Frame?.TimeScale ?? 1f;
        set
        {
            if (EngineSeconds.Frame is { } frame) frame.TimeScale = value;
        }
    }

    public float DeltaTime => EngineSeconds.Frame?.DeltaTime ?? 0f;

    public TimeSpan Time => EngineSeconds.ToSpan(EngineSeconds.Frame?.Time ?? 0.0);
}

/// <summary>The engine's unscaled clock; its scale is always 1.</summary>
public sealed class UnscaledEngineTimeContext : ITimeContext
{
    public static readonly UnscaledEngineTimeContext Instance = new();

    public float TimeScale
    {
        get => 1f;
        set { }
    }

    public float DeltaTime => EngineSeconds.Frame?.UnscaledDeltaTime ?? 0f;

    public TimeSpan Time => EngineSeconds.ToSpan(EngineSeconds.Frame?.UnscaledTime ?? 0.0);
}

/// <summary>A clock of its own, advanced at each tick by the engine's frame time times its own scale (0 at first).</summary>
public abstract class EngineBasedTimeContext : ITimeContext, ITickable
{
    public float TimeScale { get; set; }
    public float DeltaTime { get; private set; }
    public TimeSpan Time { get; private set; }

    protected abstract float EngineDeltaTime { get; }

    public void Tick()
    {
        DeltaTime = EngineDeltaTime * TimeScale;
        Time += EngineSeconds.ToSpan(DeltaTime);
    }
}

public sealed class ScaledEngineBasedTimeContext : EngineBasedTimeContext
{
    protected override float EngineDeltaTime => EngineSeconds.Frame?.DeltaTime ?? 0f;
}

public sealed class UnscaledEngineBasedTimeContext : EngineBasedTimeContext
{
    protected override float EngineDeltaTime => EngineSeconds.Frame?.UnscaledDeltaTime ?? 0f;
}

public sealed class NopTimeService : ITimeService
{
    public static readonly NopTimeService Instance = new();

    public DateTime UtcNow => DateTime.MinValue;
    public DateTime LocalNow => DateTime.MinValue;
}
