namespace Varnix;

/// <summary>
/// A clock of seconds that its owner advances once a frame, and the alarms set on it: an alarm is a wake signal that
/// fires on the first advance reaching its time, so a system counting towards a deadline can sleep until then instead
/// of running every frame. Advancing costs one comparison while no alarm is due. The clock also delivers the wakes
/// that other threads posted (<see cref="CreatePostedWake"/>) since its last advance.
/// </summary>
public sealed class AlarmClock
{
    private readonly List<Alarm> _set = new();
    private readonly List<PostedWake> _posted = new();
    private double _earliest = double.PositiveInfinity;
    private volatile bool _anyHeld;

    /// <summary>The seconds advanced since the clock was made.</summary>
    public double Now { get; private set; }

    /// <summary>The time before the last advance: where the current frame started.</summary>
    public double FrameStart { get; private set; }

    public void Advance(double seconds)
    {
        FrameStart = Now;
        if (seconds > 0) Now += seconds;
        if (Now >= _earliest) RingDue(false);
        if (_anyHeld) DeliverHeld();
    }

    /// <summary>
    /// Moves the clock to <paramref name="time"/>, read from a clock it follows (the wall clock): the alarms it reaches
    /// ring, and every alarm rings when the clock goes back, as the clock it follows was moved and what an alarm was
    /// set for may no longer hold.
    /// </summary>
    public void MoveTo(double time)
    {
        FrameStart = Now;
        var back = time < Now;
        Now = time;
        if (back || Now >= _earliest) RingDue(back);
        if (_anyHeld) DeliverHeld();
    }

    /// <summary>Rings every alarm set, on the next read of the clock's systems (the clock it follows was replaced or set).</summary>
    public void RingAll() => RingDue(true);

    private void RingDue(bool all)
    {
        _earliest = double.PositiveInfinity;
        // An alarm's wake may set alarms again (the set list is walked by index and read again after each call).
        for (var i = 0; i < _set.Count; i++)
        {
            var alarm = _set[i];
            if (!all && alarm.Due > Now) continue;
            _set.RemoveAt(i--);
            alarm.Ring();
        }
        foreach (var alarm in _set)
        {
            if (alarm.Due < _earliest) _earliest = alarm.Due;
        }
    }

    public Alarm CreateAlarm() => new(this);

    /// <summary>
    /// A wake that any thread may raise, owned by the thread of <paramref name="ownerThreadId"/>, which advances this
    /// clock: raised elsewhere, it wakes on the next advance.
    /// </summary>
    public PostedWake CreatePostedWake(int ownerThreadId)
    {
        var wake = new PostedWake(this, ownerThreadId);
        lock (_posted) _posted.Add(wake);
        return wake;
    }

    internal void NoteHeld() => _anyHeld = true;

    private void DeliverHeld()
    {
        // Cleared before the walk: a wake posted during it is delivered now or by the next advance, never lost.
        _anyHeld = false;
        lock (_posted)
        {
            for (var i = 0; i < _posted.Count; i++) _posted[i].Deliver();
        }
    }

    internal void Schedule(Alarm alarm, bool wasSet)
    {
        if (!wasSet) _set.Add(alarm);
        if (alarm.Due < _earliest) _earliest = alarm.Due;
    }

    internal void Unschedule(Alarm alarm) => _set.Remove(alarm);
}
