using Kestrow.App;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Services;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>
/// A timed install whose time has come installs its part. Between installs it sleeps until the first whole second
/// past the install's time on the wall clock's alarms (which ring at once when the clock goes back, is replaced or
/// changes its offset), or until the install time is set or the configuration changes.
/// </summary>
public sealed class CarBuildingInstallDoneSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly Alarm _due = TimeService.WallAlarms.CreateAlarm();
    private readonly ICollector _game = contexts.game.CreateCollector(GameMatcher.CarBuildingInstallTime.AddedOrRemoved());
    private readonly ICollector _config = RemoteConfigChanges.Collector(contexts, ConfigMatcher.CarBuildingConfig);
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_due, (IWakeSignal)_game, (IWakeSignal)_config);

    public bool IsIdle => true;

    public void Execute()
    {
        _due.Cancel();
        if (CarBuildingService.IsInstallDone(contexts))
        {
            contexts.game.ReplaceCarBuildingProgress(CarBuildingService.Progress(contexts) + 1);
            contexts.game.ReplaceCarBuildingInstallTime(0);
        }
        else if (CarBuildingService.InstallDueIn(contexts) is { } due)
        {
            _due.At(due);
        }
        _game.ClearCollectedEntities();
        _config.ClearCollectedEntities();
    }
}
