using Kestrow.App;
using Kestrow.Features.Events.CarBuilding.Model;
using Kestrow.Services;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.Events.CarBuilding.Systems;

/// <summary>
/// Once the overtime is over, the period's report goes out once, for good. Until then it sleeps until just past the
/// overtime's end on the wall clock's alarms (which ring at once when the clock goes back, is replaced or changes its
/// offset), or until the period's end or the sent mark changes or the configuration changes.
/// </summary>
public sealed class CarBuildingEndTrackingSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly Alarm _overtimeEnd = TimeService.WallAlarms.CreateAlarm();
    private readonly ICollector _game = contexts.game.CreateCollector(
        GameMatcher.AnyOf(GameMatcher.CarBuildingEndTimeStamp, GameMatcher.CarBuildingEndTrackingDone).AddedOrRemoved());
    private readonly ICollector _config = RemoteConfigChanges.Collector(contexts, ConfigMatcher.CarBuildingConfig);
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_overtimeEnd, (IWakeSignal)_game, (IWakeSignal)_config);

    public bool IsIdle => true;

    public void Execute()
    {
        _overtimeEnd.Cancel();
        if (!contexts.game.isCarBuildingEndTrackingDone)
        {
            if (CarBuildingService.IsTimeOverIn(contexts))
            {
                contexts.game.isCarBuildingEndTrackingDone = true;
                Tracking.Instance?.TrackCarBuildingMain();
            }
            else if (CarBuildingService.OvertimeEndIn(contexts) is { } end)
            {
                _overtimeEnd.At(TimeService.WallTime(end.AddTicks(1)));
            }
        }
        _game.ClearCollectedEntities();
        _config.ClearCollectedEntities();
    }
}
