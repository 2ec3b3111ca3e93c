namespace Varnix;

/// <summary>
/// A wake signal that any thread may raise, made by an <see cref="AlarmClock"/>. Raised on the thread that owns it
/// (the one that runs the systems and advances the clock), it wakes at once, as a group or a collector does; raised
/// from another thread, it is held and delivered by the clock's next advance, on the owner's thread, since the folders
/// it wakes are not safe to touch from anywhere else. Raising it again before the delivery changes nothing.
/// </summary>
public sealed class PostedWake : IWakeSignal
{
    private readonly AlarmClock _clock;
    private readonly int _ownerThreadId;
    private WakeList _wakes;
    private int _held;

    internal PostedWake(AlarmClock clock, int ownerThreadId)
    {
        _clock = clock;
        _ownerThreadId = ownerThreadId;
    }

    public void Raise()
    {
        if (Environment.CurrentManagedThreadId == _ownerThreadId)
        {
            _wakes.Raise();
            return;
        }
        if (Interlocked.Exchange(ref _held, 1) == 0) _clock.NoteHeld();
    }

    /// <summary>On the owner's thread: wakes if it was raised from elsewhere since the last delivery.</summary>
    internal void Deliver()
    {
        if (Volatile.Read(ref _held) == 0 || Interlocked.Exchange(ref _held, 0) == 0) return;
        _wakes.Raise();
    }

    public void AddWake(Action wake) => _wakes.Add(wake);

    public void RemoveWake(Action wake) => _wakes.Remove(wake);
}
