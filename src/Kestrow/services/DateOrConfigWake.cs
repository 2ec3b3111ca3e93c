using Kestrow.App;
using Varnix;

namespace Kestrow.Services;

/// <summary>
/// The wake of a system waiting for a date that reads remote configuration values in place: an alarm on the wall
/// clock's alarms (which ring at once when the clock goes back, is replaced or changes its offset), the system's own
/// collector of what sets the date, and <see cref="RemoteConfigChanges"/> with the feature's configuration component.
/// The system sets <see cref="Date"/> and calls <see cref="Clear"/> in each run.
/// </summary>
public sealed class DateOrConfigWake(Contexts contexts, ICollector changes, IMatcher<ConfigEntity> config) : IWakeSignal
{
    private readonly ICollector _config = RemoteConfigChanges.Collector(contexts, config);
    private IWakeSignal? _any;

    public Alarm Date { get; } = TimeService.WallAlarms.CreateAlarm();

    private IWakeSignal Any => _any ??= new AnyWakeSignal(Date, (IWakeSignal)changes, (IWakeSignal)_config);

    public void Clear()
    {
        changes.ClearCollectedEntities();
        _config.ClearCollectedEntities();
    }

    public void AddWake(Action wake) => Any.AddWake(wake);

    public void RemoveWake(Action wake) => Any.RemoveWake(wake);
}
