/*
 * Turns token gains into grant requests: entities that received tokens are collected, their
 * amounts summed by pass id, and a new entity is created for each id.
 */
using Kestrow;
using Kestrow.Features.BattlePass.Module.Systems;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.BattlePass.Tokens.Systems
{
    /// <summary>Sums a frame's gains per pass, in first-seen order, into one grant-tokens entity each.</summary>
    public sealed class UpdateTokensAmountSystem(Contexts contexts) : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass)
    {
        protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.TokensReceived.Added());

        protected override void Execute(List<BattlePassEntity> entities)
        {
            // Gains of 5 and 3 for one pass and 2 for another give two grants, 8 and 2. Entities
            // lacking the tokens or the id are skipped, since both are read here.
            foreach (var (id, sum) in BattlePassTokenMath.SumById(entities.Where(e => e.hasTokensReceived && e.hasBattlePassId), e => e.tokensReceived.ReceivedTokens))
            {
                var grant = contexts.battlePass.CreateEntity();
                grant.AddBattlePassId(id);
                grant.AddBattlePassGrantTokens(sum);
            }
        }
    }
}
