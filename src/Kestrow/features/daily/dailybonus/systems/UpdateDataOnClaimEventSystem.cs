/*
 * Turns a claim event into the state for the next claim. Replacing the claim time also makes
 * RewardAvailableSystem work out availability again. Claims collected in one pass count as a
 * single step.
 */
using Kestrow;
using Kestrow.App;
using Varnix;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Vexmoor.Ostrane.DailyBonus.Systems;

/// <summary>Stamps the claim time and moves the next day on, wrapping after the last day.</summary>
public sealed class UpdateDataOnClaimEventSystem(Contexts contexts) : ReactiveSystem<DailyBonusEntity>(contexts.dailyBonus)
{
    protected override ICollector<DailyBonusEntity> GetTrigger(IContext<DailyBonusEntity> context) => context.CreateCollector(DailyBonusMatcher.ClaimEvent);

    protected override void Execute(List<DailyBonusEntity> entities)
    {
        var bonus = contexts.dailyBonus;
        bonus.ReplaceLastClaimedDateTime(TimeService.Instance.Now);
        var days = DailyBonusService.RewardCount(contexts);
        var next = bonus.NextRewardIndexOrDefault(0) + 1;
        // On a 7-day track, a claim at index 6 gives 7 % 7 = 0; the check avoids a remainder by
        // zero.
        bonus.ReplaceNextRewardIndex(days > 0 ? next % days : next);
    }
}
