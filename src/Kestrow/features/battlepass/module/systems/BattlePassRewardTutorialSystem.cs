/*
 * Keeps the tutorial-target flag in step with reward availability. The collector reports
 * availability both added and removed, so Execute sets the flag on level-0 rewards and also takes
 * it back.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Varnix;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>Points the tutorial finger at a claimable level-0 reward, after a delay before the main screen's first visit.</summary>
[FilterHas(nameof(BattlePassMatcher.BattlePassRewardLevel), nameof(BattlePassMatcher.BattlePassRewardState))]
public sealed class BattlePassRewardTutorialSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    public const float FirstVisitDelay = 1.6f;

    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) =>
        context.CreateCollector(BattlePassMatcher.BattlePassRewardAvailable.AddedOrRemoved());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var reward in entities)
        {
            // Tests the reward's present state, not the event: one made available and then
            // unavailable again before Execute falls to the second branch.
            if (reward.isBattlePassRewardAvailable && reward.battlePassRewardLevel.Value == 0)
            {
                reward.isBattlePassTutorialTarget = true;
                // No delay is written when the pass isn't found or its main screen was already
                // seen.
                if (contexts.battlePass.GetBattlePassById(reward.battlePassId.Value) is { isBattlePassScreenSeen: false })
                    reward.ReplaceBattlePassTutorialTargetDelay(FirstVisitDelay);
            }
            else if (!reward.isBattlePassRewardAvailable && reward.isBattlePassTutorialTarget)
            {
                reward.isBattlePassTutorialTarget = false;
            }
        }
    }
}
