/*
 * Gives a pass its booster components back from the purchase date; the dates have to be on the
 * passes before Initialize runs, since a pass without one is skipped.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Varnix;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>Restores a bought booster at start-up while its time lasts, when the pass keeps boosters.</summary>
public sealed class BattlePassTokensBoosterInitializeSystem(Contexts contexts) : IInitializeSystem
{
    private readonly Contexts _contexts = contexts;

    public void Initialize()
    {
        foreach (var pass in _contexts.battlePass.GetAllBattlePasses())
        {
            var config = pass.battlePassConfig.Value;
            if (!pass.hasBattlePassTokensBoosterPurchaseDate || !config.TokensBoosterEnabled) continue;
            var remaining = BattlePassService.CalculateMultiplierBoosterRemainingTime(pass);
            if (remaining <= 0) continue;
            pass.ReplaceBattlePassTokensBooster(config.TokensBoosterMultiplier);
            // The countdown starts from the time left now, not from the full configured duration.
            pass.ReplaceBattlePassTokensBoosterCountdown(remaining);
        }
    }
}
