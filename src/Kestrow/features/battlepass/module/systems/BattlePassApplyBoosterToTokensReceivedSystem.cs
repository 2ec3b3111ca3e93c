/*
 * Reacts to new token gains, finds the pass by the gain's id and scales the amount by the
 * booster's value; a gain without a boosted pass stays as it is.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.UserData.Currency;
using Varnix;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>Multiplies each gain of a pass whose token booster runs, in place: no event sees the change.</summary>
[FilterHas(nameof(BattlePassMatcher.BattlePassId))]
public sealed class BattlePassApplyBoosterToTokensReceivedSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.TokensReceived.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        // Writing the field directly raises no event, so the gain is not collected again and
        // multiplied twice.
        foreach (var entity in entities)
            if (contexts.battlePass.GetBattlePassById(entity.battlePassId.Value) is { hasBattlePassTokensBooster: true } pass)
                entity.tokensReceived.ReceivedTokens = RewardMath.Multiply(entity.tokensReceived.ReceivedTokens, pass.battlePassTokensBooster.Value);
    }
}
