using Kestrow.App;
using Varnix;

namespace Kestrow.Services;

/// <summary>
/// The wake of a system waiting for a date: an alarm on the wall clock's alarms (which ring at once when the clock
/// goes back, is replaced or changes its offset) and the system's own collectors of what sets the date. The system
/// sets <see cref="Date"/> and calls <see cref="Clear"/> in each run.
/// </summary>
public class DateWake(params ICollector[] changes) : IWakeSignal
{
    private IWakeSignal? _any;

    public Alarm Date { get; } = TimeService.WallAlarms.CreateAlarm();

    private IWakeSignal Any => _any ??= new AnyWakeSignal([Date, .. changes.Select(c => (IWakeSignal)c)]);

    public void Clear()
    {
        foreach (var collector in changes) collector.ClearCollectedEntities();
    }

    public void AddWake(Action wake) => Any.AddWake(wake);

    public void RemoveWake(Action wake) => Any.RemoveWake(wake);
}
