/*
 * Ends the life of each token gain, so it must run after
 * BattlePassApplyBoosterToTokensReceivedSystem and all other readers, which could no longer use
 * the gain once its entity is destroyed.
 */
using Varnix;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>Destroys the frame's token-received entities, after tracking has read them.</summary>
public sealed class BattlePassCleanupTokensReceivedSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.TokensReceived.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var entity in entities) entity.Destroy();
    }
}
