using Varnix;

namespace Kestrow.App;

/// <summary>
/// Countdowns of seconds kept in components, counted on <see cref="TimeService.Alarms"/>: a countdown's component is
/// written only when its value crosses a whole second (what its views show, so they change when they would have) or
/// ends, and its system sleeps until the next crossing of any of its countdowns or until one of them is changed from
/// elsewhere (<paramref name="changes"/>, a collector of the countdown's component, cleared by <see cref="End"/>).
/// A value that differs from the last one written here is a new countdown from the start of the frame, so the frame
/// that finds it counts its own time off it, as a countdown lowered by the frame time does.
/// </summary>
public sealed class SecondsCountdown<TKey>(ICollector changes) where TKey : notnull
{
    // A written value read back through a float component differs from it by far less than this.
    private const double Written = 1e-3;

    private readonly Dictionary<TKey, (double Shown, double End)> _counts = new();
    private readonly Alarm _alarm = TimeService.Alarms.CreateAlarm();
    private double _next = double.PositiveInfinity;
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_alarm,
        changes as IWakeSignal ?? throw new ArgumentException("The countdown's changes come from a framework collector.", nameof(changes)));

    /// <summary>Always after a run: the alarm holds the next crossing.</summary>
    public bool IsIdle => true;

    /// <summary>
    /// The seconds left of <paramref name="key"/>'s countdown, whose component holds <paramref name="stored"/>;
    /// <paramref name="write"/> tells whether the component takes the value now (it crossed a whole second). At zero
    /// or below the countdown is forgotten: its system ends it.
    /// </summary>
    public double Left(TKey key, double stored, out bool write)
    {
        var clock = TimeService.Alarms;
        var now = clock.Now;
        if (!_counts.TryGetValue(key, out var count) || Math.Abs(count.Shown - stored) > Written) count = (stored, clock.FrameStart + stored);
        var left = count.End - now;
        if (left <= 0)
        {
            _counts.Remove(key);
            write = true;
            return left;
        }
        write = left <= Math.Ceiling(count.Shown) - 1;
        if (write) count.Shown = left;
        _counts[key] = count;
        // The clock time at which the value reaches the whole second below the one written.
        var due = count.End - (Math.Ceiling(count.Shown) - 1);
        if (due < _next) _next = due;
        return left;
    }

    public void Forget(TKey key) => _counts.Remove(key);

    /// <summary>After a run: sets the alarm to the earliest crossing and takes the run's own writes off the collector.</summary>
    public void End()
    {
        _alarm.At(_next);
        _next = double.PositiveInfinity;
        changes.ClearCollectedEntities();
    }
}
