/*
 * Turns a pass's level change into claimable rewards: the collector gathers passes, and Execute
 * scans one reward group, shared by all passes, for entities with the same pass id.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Varnix;
using Vexmoor.Ostrane.BattlePass.Views;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>When the pass level rises, every locked non-empty reward below it, on both tracks, becomes claimable.</summary>
public sealed class BattlePassRewardAvailableSystem(Contexts contexts) : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    /// <summary>
    /// CreateReward adds no state, so a new reward is missing here until
    /// BattlePassRewardStateUserDataSystem.Initialize sets one.
    /// </summary>
    private readonly IGroup<BattlePassEntity> _rewards = contexts.battlePass.GetGroup(BattlePassMatcher.AllOf(
        BattlePassMatcher.BattlePassRewardLevel, BattlePassMatcher.BattlePassRewardState, BattlePassMatcher.BattlePassRewardData));

    private readonly List<BattlePassEntity> _buffer = new();

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassLevel);

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var pass in entities)
        {
            if (!pass.hasBattlePassId || !pass.hasBattlePassLevel) continue;
            var id = pass.battlePassId.Value;
            var level = pass.battlePassLevel.Value;
            foreach (var reward in _rewards.GetEntities(_buffer))
            {
                // Reward levels start at 0: a pass at level 3 unlocks rewards 0, 1 and 2, while
                // reward 3 waits.
                if (reward.battlePassId.Value != id || reward.battlePassRewardLevel.Value >= level) continue;
                // Requiring Locked keeps a Claimed reward from becoming claimable again when the
                // level is replaced later.
                if (reward.battlePassRewardState.Value != RewardState.Locked || reward.battlePassRewardData.Value is EmptyBattlePassRewardConfiguration) continue;
                reward.ReplaceBattlePassRewardState(RewardState.Claimable);
                reward.isBattlePassRewardAvailable = true;
            }
        }
    }
}
