using Kestrow.App;
using Varnix;

namespace Kestrow.Features.Passes.ParkingPermit.Systems;

/// <summary>The last chance is open after the run while the clock is before its end; written every frame.</summary>
public sealed class ParkingPermitBattlePassLastChanceAvailableSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        var game = contexts.game;
        var open = !game.isParkingPermitBattlePassAvailable && game.hasParkingPermitBattlePassLastChanceEndDateTime
            && TimeService.Instance.UtcNow < game.parkingPermitBattlePassLastChanceEndDateTime.Value;
        if (game.isParkingPermitBattlePassLastChanceAvailable != open) game.isParkingPermitBattlePassLastChanceAvailable = open;
    }
}
