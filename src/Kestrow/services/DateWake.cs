using Kestrow.App;
using Varnix;

namespace Kestrow.Services;

/// <summary>
/// The wake of a system waiting for a date: an alarm on the wall clock's alarms (which ring at once when the clock
/// goes back, is replaced or changes its offset) and the system's own collector of what sets the date. The system
/// sets <see cref="Date"/> and calls <see cref="Clear"/> in each run.
/// </summary>
public sealed class DateWake(ICollector changes) : IWakeSignal
{
    private IWakeSignal? _any;

    public Alarm Date { get; } = TimeService.WallAlarms.CreateAlarm();

    private IWakeSignal Any => _any ??= new AnyWakeSignal(Date, (IWakeSignal)changes);

    public void Clear() => changes.ClearCollectedEntities();

    public void AddWake(Action wake) => Any.AddWake(wake);

    public void RemoveWake(Action wake) => Any.RemoveWake(wake);
}
