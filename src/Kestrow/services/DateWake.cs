using Kestrow.App;
using Varnix;

namespace Kestrow.Services;

/// <summary>
/// The wake of a system waiting for a date: an alarm on the wall clock's alarms (which ring at once when the clock
/// goes back, is replaced or changes its offset) and the collectors of what sets the date: the system's own and, for a
/// system that reads remote configuration values in place, <see cref="RemoteConfigChanges"/> with the feature's
/// configuration component (<see cref="OrConfig"/>). The system sets <see cref="Date"/> and calls <see cref="Clear"/>
/// in each run.
/// </summary>
public sealed class DateWake(params ICollector[] changes) : IWakeSignal
{
    private IWakeSignal? _any;

    public Alarm Date { get; } = TimeService.WallAlarms.CreateAlarm();

    private IWakeSignal Any => _any ??= new AnyWakeSignal([Date, .. changes.Select(collector => (IWakeSignal)collector)]);

    /// <summary>Wakes also when the configuration component <paramref name="config"/> names changes.</summary>
    public static DateWake OrConfig(Contexts contexts, ICollector changes, IMatcher<ConfigEntity> config) =>
        new(changes, RemoteConfigChanges.Collector(contexts, config));

    public void Clear()
    {
        foreach (var collector in changes) collector.ClearCollectedEntities();
    }

    public void AddWake(Action wake) => Any.AddWake(wake);

    public void RemoveWake(Action wake) => Any.RemoveWake(wake);
}
