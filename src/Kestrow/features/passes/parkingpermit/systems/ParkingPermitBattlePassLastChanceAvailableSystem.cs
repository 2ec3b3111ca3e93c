using Kestrow.App;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>
/// The last chance is open after the run while the clock is before its end. It sleeps until the end, on the wall
/// clock's alarms, or until the run's mark, the end or the open mark is changed from elsewhere.
/// </summary>
public sealed class ParkingPermitBattlePassLastChanceAvailableSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly Alarm _end = TimeService.WallAlarms.CreateAlarm();
    private readonly ICollector _changes = contexts.game.CreateCollector(GameMatcher.AnyOf(GameMatcher.ParkingPermitBattlePassAvailable,
        GameMatcher.ParkingPermitBattlePassLastChanceEndDateTime, GameMatcher.ParkingPermitBattlePassLastChanceAvailable).AddedOrRemoved());
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_end, (IWakeSignal)_changes);

    public bool IsIdle => true;

    public void Execute()
    {
        var game = contexts.game;
        var open = !game.isParkingPermitBattlePassAvailable && game.hasParkingPermitBattlePassLastChanceEndDateTime
            && TimeService.Instance.UtcNow < game.parkingPermitBattlePassLastChanceEndDateTime.Value;
        if (game.isParkingPermitBattlePassLastChanceAvailable != open) game.isParkingPermitBattlePassLastChanceAvailable = open;
        if (open)
            _end.At(TimeService.WallTime(game.parkingPermitBattlePassLastChanceEndDateTime.Value));
        else
            _end.Cancel();
        _changes.ClearCollectedEntities();
    }
}
