
/*
 * Derives elapsed time by subtracting a stored start from the source's current time, so nothing
 * has to tick it. Start stores that moment, Pause freezes the elapsed value, and Resume shifts the
 * start so the pause drops out. The waits poll HasReached, so pausing or resetting during a wait
 * prolongs it.
 */
namespace Vexmoor.Utils.Di.Time;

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
        // A second Start keeps the running time; Restart is the call that begins again from zero.
        if (Started || Paused) return;
        Started = true;
        _startTime = _timeSource.Time;
    }

    public virtual void Pause()
    {
        if (!Started || Paused) return;
        // Must come before Paused is set, because Time then returns _pausedTime itself.
        _pausedTime = Time;
        Paused = true;
    }

    public virtual void Resume()
    {
        if (!Started || !Paused) return;
        Paused = false;
        // Started at 10 s, paused at 14 s and resumed at 20 s, the start becomes 16 s, so Time
        // continues from 4 s.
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

    /// <summary>
    /// The comparison is strict: a 5 s span is not yet reached at exactly 5 s.
    /// </summary>
    public virtual bool HasReached(TimeSpan time) => Started && Time > time;

    /// <summary>
    /// On a timer that is not started, this waits until someone starts it or the token is
    /// cancelled; callers must check the token to tell cancellation from success.
    /// </summary>
    public virtual async Task AwaitReach(TimeSpan time, CancellationToken cancellationToken)
    {
        while (!HasReached(time) && !cancellationToken.IsCancellationRequested) await Task.Yield();
    }

    public virtual Task StartAndAwaitReach(TimeSpan time, CancellationToken cancellationToken)
    {
        Start();
        return AwaitReach(time, cancellationToken);
    }

    /// <summary>
    /// The target is fixed at the call: at 3 s, a span of 2 s waits until Time passes 5 s.
    /// </summary>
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
