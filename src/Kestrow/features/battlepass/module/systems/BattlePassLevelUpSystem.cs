/*
 * Sums the frame's token grants by pass id, so several grants to one pass make a single award. The
 * sum joins the tokens already held toward the current level and is spent level by level, with a
 * step recorded for each level touched. The steps go to a new award entity, and the remaining
 * tokens and level go back onto the pass.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// Turns a frame's granted tokens into levels: whole level costs complete levels (each reported as reached), the
/// rest stays toward the next; tokens past the last level are dropped. The award's steps go on a one-frame entity.
/// </summary>
public sealed class BattlePassLevelUpSystem(Contexts contexts) : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassGrantTokens.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var (id, total) in BattlePassTokenMath.SumById(entities.Where(e => e.hasBattlePassGrantTokens && e.hasBattlePassId), e => e.battlePassGrantTokens.Value))
        {
            if (contexts.battlePass.GetBattlePassById(id) is not { } pass) continue;
            var config = pass.battlePassConfig.Value;
            var levels = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations;
            var max = levels.Count;
            var level = pass.BattlePassLevelOrDefault(0);
            // The level doubles as the index of the next level to complete, so this check also
            // keeps the first lookup in range.
            if (total < 1 || level >= max) continue;
            var start = pass.BattlePassPreviousTokenAmountOrDefault(0);
            var amount = RewardMath.Add(pass.BattlePassTokenAmountOrDefault(0), total);
            var steps = new List<BattlePassTokenAwardLevelStep>();
            var current = level;
            // With costs 100 and 80, 30 tokens held and 120 granted, the amount is 150. Level 0
            // gives a step from 30 to 100 and leaves 50; level 1 gives a step from 0 to 50 and
            // ends the loop with 50 kept.
            while (true)
            {
                var cost = levels[current].LevelUpCost;
                var rest = amount - cost;
                // A rest of exactly 0 completes the level.
                if (rest < 0)
                {
                    steps.Add(new BattlePassTokenAwardLevelStep(start, amount, current, max, current));
                    break;
                }
                Tracking.Instance?.TrackRewardStageOnNewLevelUnlock(config, current, false);
                steps.Add(new BattlePassTokenAwardLevelStep(start, cost, current, max, current + 1));
                start = 0;
                current++;
                // Must come before the next lookup, since no cost exists at index max.
                if (current == max)
                {
                    amount = 0;
                    break;
                }
                amount = rest;
            }
            var award = contexts.battlePass.CreateEntity();
            award.AddBattlePassId(id);
            award.AddBattlePassTokensAwarded(steps, total);
            pass.ReplaceBattlePassTokenAmount(amount);
            // Becomes the start of the first step in the next award.
            pass.ReplaceBattlePassPreviousTokenAmount(amount);
            if (current != level) pass.ReplaceBattlePassLevel(current);
        }
    }
}
