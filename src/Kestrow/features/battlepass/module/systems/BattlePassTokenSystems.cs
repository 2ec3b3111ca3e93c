/*
 * Handles token gains and awards in reactive systems that meet only through components. One scales
 * received tokens in place, so it has to run before the systems that read the amount; another
 * destroys those received entities, so it has to run after them. Levelling up listens to granted
 * tokens instead, sums them per pass, and leaves the result both on the pass and on a new award
 * entity.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>Multiplies each gain of a pass whose token booster runs, in place: no event sees the change.</summary>
[FilterHas(nameof(BattlePassMatcher.BattlePassId))]
public sealed class BattlePassApplyBoosterToTokensReceivedSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.TokensReceived.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        // The amount stays as it is when the id matches no pass or the pass has no booster
        // component.
        foreach (var entity in entities)
            if (contexts.battlePass.GetBattlePassById(entity.battlePassId.Value) is { hasBattlePassTokensBooster: true } pass)
                entity.tokensReceived.ReceivedTokens = RewardMath.Multiply(entity.tokensReceived.ReceivedTokens, pass.battlePassTokensBooster.Value);
    }
}

/// <summary>The sums per pass id of one frame, in the order the ids first appear.</summary>
public static class BattlePassTokenMath
{
    public static List<(string Id, int Sum)> SumById(IEnumerable<BattlePassEntity> entities, Func<BattlePassEntity, int> amount)
    {
        var sums = new List<(string Id, int Sum)>();
        foreach (var entity in entities)
        {
            // Gains of a 3, b 5, a 4 become (a, 7), (b, 5); each entity passed in must carry an
            // id.
            var id = entity.battlePassId.Value;
            var index = sums.FindIndex(s => s.Id == id);
            if (index < 0) sums.Add((id, amount(entity)));
            else sums[index] = (id, RewardMath.Add(sums[index].Sum, amount(entity)));
        }
        return sums;
    }
}

/// <summary>
/// Turns a frame's granted tokens into levels: whole level costs complete levels (each reported as reached), the
/// rest stays toward the next; tokens past the last level are dropped. The award's steps go on a one-frame entity.
/// </summary>
public sealed class BattlePassLevelUpSystem(Contexts contexts) : DefaultReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.BattlePassGrantTokens.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        // Summing first gives a pass one award per run, however many grants it received.
        foreach (var (id, total) in BattlePassTokenMath.SumById(entities.Where(e => e.hasBattlePassGrantTokens && e.hasBattlePassId), e => e.battlePassGrantTokens.Value))
        {
            if (contexts.battlePass.GetBattlePassById(id) is not { } pass) continue;
            var config = pass.battlePassConfig.Value;
            var levels = config.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations;
            var max = levels.Count;
            var level = pass.BattlePassLevelOrDefault(0);
            // Also keeps levels[current] below in range, and leaves a finished pass without an
            // award entity.
            if (total < 1 || level >= max) continue;
            var start = pass.BattlePassPreviousTokenAmountOrDefault(0);
            var amount = RewardMath.Add(pass.BattlePassTokenAmountOrDefault(0), total);
            var steps = new List<BattlePassTokenAwardLevelStep>();
            var current = level;
            // With five levels costing 10 each, a pass at level 0 holding 5 tokens and granted 20
            // starts with amount 25: level 0 takes 10 and leaves 15, level 1 takes 10 and leaves
            // 5, and the closing step ends at 5 in level 2.
            while (true)
            {
                var cost = levels[current].LevelUpCost;
                var rest = amount - cost;
                // A rest of exactly 0 still completes the level; if another level with a cost
                // follows, the next round adds a step from 0 to 0.
                if (rest < 0)
                {
                    steps.Add(new BattlePassTokenAwardLevelStep(start, amount, current, max, current));
                    break;
                }
                // Reported before current moves on, so the index is that of the level just
                // completed.
                Tracking.Instance?.TrackRewardStageOnNewLevelUnlock(config, current, false);
                steps.Add(new BattlePassTokenAwardLevelStep(start, cost, current, max, current + 1));
                start = 0;
                current++;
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
            // Set to the same amount, as the next award takes its first step's start from here.
            pass.ReplaceBattlePassPreviousTokenAmount(amount);
            if (current != level) pass.ReplaceBattlePassLevel(current);
        }
    }
}

/// <summary>Destroys the frame's token-received entities, after tracking has read them.</summary>
public sealed class BattlePassCleanupTokensReceivedSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) => context.CreateCollector(BattlePassMatcher.TokensReceived.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        foreach (var entity in entities) entity.Destroy();
    }
}
