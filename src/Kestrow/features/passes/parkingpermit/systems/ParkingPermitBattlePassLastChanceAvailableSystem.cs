using Kestrow.App;
using Kestrow.Services;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>
/// The last chance is open after the run while the clock is before its end. It sleeps until the end, on the wall
/// clock's alarms, or until the run's mark, the end or the open mark is changed from elsewhere.
/// </summary>
public sealed class ParkingPermitBattlePassLastChanceAvailableSystem(Contexts contexts) : IExecuteSystem, IIdleSystem
{
    private readonly DateWake _wake = new(contexts.game.CreateCollector(GameMatcher.AnyOf(GameMatcher.ParkingPermitBattlePassAvailable,
        GameMatcher.ParkingPermitBattlePassLastChanceEndDateTime, GameMatcher.ParkingPermitBattlePassLastChanceAvailable).AddedOrRemoved()));

    public IWakeSignal WakeSignal => _wake;

    public bool IsIdle => true;

    public void Execute()
    {
        var game = contexts.game;
        var open = !game.isParkingPermitBattlePassAvailable && game.hasParkingPermitBattlePassLastChanceEndDateTime
            && TimeService.Instance.UtcNow < game.parkingPermitBattlePassLastChanceEndDateTime.Value;
        if (game.isParkingPermitBattlePassLastChanceAvailable != open) game.isParkingPermitBattlePassLastChanceAvailable = open;
        _wake.Date.At(open ? TimeService.WallTime(game.parkingPermitBattlePassLastChanceEndDateTime.Value) : double.PositiveInfinity);
        _wake.Clear();
    }
}
