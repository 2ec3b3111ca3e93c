using Kestrow.Features.BattlePass.Module.Model;

namespace Kestrow.Features.Passes.Seasonal.Systems;

/// <summary>The token questions of level completion, boss levels and daily tasks, answered for the first running pass.</summary>
public static class BattlePassContextExtensions
{
    /// <summary>The first running pass, and whether it still has levels to reach.</summary>
    public static bool TokensNeeded(BattlePassContext context, out BattlePassEntity? pass)
    {
        pass = context.GetFirstActiveBattlePass();
        return pass is not null && pass.IsBattlePassActiveAndNeedMoreTokens();
    }

    public static bool TokensOnLevelCompleteEnabled(BattlePassContext context) => TokensNeeded(context, out var pass) && pass!.battlePassConfig.Value.ReceiveTokensFromLevelComplete;

    public static bool TokensOnBossEnabled(BattlePassContext context) => TokensNeeded(context, out var pass) && pass!.battlePassConfig.Value.TokenFromBossLevelEnabled;

    public static bool TokensOnDailyQuestsEnabled(BattlePassContext context) => TokensNeeded(context, out var pass) && pass!.battlePassConfig.Value.ReceiveTokensFromDailyQuests;
}
