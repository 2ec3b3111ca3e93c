namespace Varnix;

/// <summary>
/// One time on an <see cref="AlarmClock"/>: set, moved and cancelled by its system, it signals its wakes once when the
/// clock reaches it. A time already reached rings on the next advance.
/// </summary>
public sealed class Alarm : IWakeSignal
{
    private readonly AlarmClock _clock;
    private WakeList _wakes;

    internal Alarm(AlarmClock clock) => _clock = clock;

    public AlarmClock Clock => _clock;

    /// <summary>The clock time it rings at; infinity while it is not set.</summary>
    public double Due { get; private set; } = double.PositiveInfinity;

    public bool IsSet => !double.IsPositiveInfinity(Due);

    /// <summary>Rings at <paramref name="time"/> on the clock (an infinite or NaN time cancels).</summary>
    public void At(double time)
    {
        if (double.IsNaN(time) || double.IsPositiveInfinity(time))
        {
            Cancel();
            return;
        }
        var wasSet = IsSet;
        Due = time;
        _clock.Schedule(this, wasSet);
    }

    public void In(double seconds) => At(_clock.Now + seconds);

    public void Cancel()
    {
        if (!IsSet) return;
        Due = double.PositiveInfinity;
        _clock.Unschedule(this);
    }

    internal void Ring()
    {
        Due = double.PositiveInfinity;
        _wakes.Raise();
    }

    public void AddWake(Action wake) => _wakes.Add(wake);

    public void RemoveWake(Action wake) => _wakes.Remove(wake);
}
