using Kestrow;
using Varnix;
using SeasonalPassSwitches = global::Kestrow.Features.Passes.Seasonal.Systems.BattlePassContextExtensions;
using Kestrow.Features.BattlePass.Module.Model;

namespace HalloweenPass.Systems;

/// <summary>
/// Keeps the tokens of the daily tasks' rewards in line with the running pass: whenever a pass starts or stops or
/// a pass's level changes, reward i pays the first running pass's `TokensFromDailyQuests` at i (the last entry past
/// its end) while that pass takes tokens from daily tasks, and no tokens otherwise.
/// </summary>
public sealed class DailyQuestTokenRewardSystem(Contexts contexts) : ReactiveSystem<BattlePassEntity>(contexts.battlePass)
{
    protected override ICollector<BattlePassEntity> GetTrigger(IContext<BattlePassEntity> context) =>
        context.CreateCollector(BattlePassMatcher.BattlePassActive.AddedOrRemoved(), BattlePassMatcher.BattlePassLevel.Added());

    protected override void Execute(List<BattlePassEntity> entities)
    {
        if (!contexts.config.hasDailyQuestsConfig || contexts.config.dailyQuests.Rewards is not { } rewards) return;
        var pass = contexts.battlePass.GetFirstActiveBattlePass();
        var table = pass is { hasBattlePassConfig: true } && SeasonalPassSwitches.TokensOnDailyQuestsEnabled(contexts.battlePass)
            ? pass.battlePassConfig.Value.TokensFromDailyQuests
            : [];
        for (var i = 0; i < rewards.Length; i++)
        {
            if (rewards[i] is { } reward) reward.Tokens = table.Count == 0 ? 0 : table[Math.Min(i, table.Count - 1)];
        }
    }
}
