/*
 * Sends one analytics event for each entity that gains a TokensReceived component. That entity
 * supplies the config, source and token amount, while the level and booster flag come from the
 * pass found by its id.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>Reports every token gain, boosted, with its pass's level after the frame's level-up.</summary>
public sealed class BattlePassCurrencyReceivedSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.TokensReceived.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        if (Tracking.Instance is not { } tracking) return;
        foreach (var entity in entities)
        {
            var pass = contexts.battlePass.GetBattlePassById(entity.battlePassId.Value);
            // A missing pass, or one without a level component, is reported as level 0; a missing
            // pass also counts as having no booster.
            var level = pass is { hasBattlePassLevel: true } ? pass.battlePassLevel.Value : 0;
            tracking.TrackBattlePassTokensReceived(entity.battlePassConfig.Value, entity.tokensReceived.Source, entity.tokensReceived.ReceivedTokens, level,
                pass?.hasBattlePassTokensBooster ?? false);
        }
    }
}
