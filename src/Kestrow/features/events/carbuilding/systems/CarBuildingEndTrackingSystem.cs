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
    private readonly DateWake _wake = DateWake.OrConfig(contexts, contexts.game.CreateCollector(
        GameMatcher.AnyOf(GameMatcher.CarBuildingEndTimeStamp, GameMatcher.CarBuildingEndTrackingDone).AddedOrRemoved()), ConfigMatcher.CarBuildingConfig);

    public IWakeSignal WakeSignal => _wake;

    public bool IsIdle => true;

    public void Execute()
    {
        _wake.Date.Cancel();
        if (!contexts.game.isCarBuildingEndTrackingDone)
        {
            if (CarBuildingService.IsTimeOverIn(contexts))
            {
                contexts.game.isCarBuildingEndTrackingDone = true;
                Tracking.Instance?.TrackCarBuildingMain();
            }
            else if (CarBuildingService.OvertimeEndIn(contexts) is { } end)
            {
                _wake.Date.At(TimeService.WallTime(end.AddTicks(1)));
            }
        }
        _wake.Clear();
    }
}
