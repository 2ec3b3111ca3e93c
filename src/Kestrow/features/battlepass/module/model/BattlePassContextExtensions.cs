using Kestrow.UserData.Currency;
using Platform.Logging;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Module.Model;

/// <summary>
/// Creation and look-up of pass, reward and token entities. Passes are found by scanning the group of live passes,
/// in its order; "the first pass" is the first of that group.
/// </summary>
public static class BattlePassContextExtensions
{
    private static readonly Logger Logger = Log.For(nameof(BattlePassContextExtensions));

    public static void CreateBattlePassEntity(this BattlePassContext context, IBattlePassConfig config)
    {
        var entity = context.CreateEntity();
        entity.isBattlePass = true;
        entity.AddBattlePassConfig(config);
        entity.AddBattlePassId(config.BattlePassSettingsConfiguration.EventId);
        entity.AddBattlePassFlyingParticleType(new FlyingParticleType(BattlePassService.GetBattlePassTokenID(config)));
    }

    /// <summary>Records <paramref name="nbTokens"/> tokens received for the pass of <paramref name="config"/>; the pass takes them from there.</summary>
    public static void CreateTokensReceivedEntity(this BattlePassContext context, IBattlePassConfig config, int nbTokens, string source, int multiplier)
    {
        var entity = context.CreateEntity();
        entity.AddTokensReceived(nbTokens, source, multiplier);
        entity.AddBattlePassConfig(config);
        entity.AddBattlePassId(config.BattlePassSettingsConfiguration.EventId);
    }

    public static BattlePassEntity[] GetAllBattlePasses(this BattlePassContext context) => context.GetGroup(Contexts.BattlePassesMatcher).GetEntities();

    public static BattlePassEntity? GetBattlePassById(this BattlePassContext context, string? id) =>
        First(context, id, static (pass, id) => string.Equals(pass.battlePassConfig.Value.BattlePassSettingsConfiguration.EventId, id, StringComparison.Ordinal));

    public static IBattlePassConfig? GetBattlePassConfigById(this BattlePassContext context, string id)
    {
        if (context.GetBattlePassById(id) is { } pass) return pass.battlePassConfig.Value;
        Logger.Error("Can't find BattlePass for id: " + id);
        return null;
    }

    public static BattlePassEntity? FindBattlePassByGetAllRewardsIapId(this BattlePassContext context, string iapId) =>
        First(context, iapId, static (pass, iapId) => string.Equals(pass.battlePassConfig.Value.BattlePassThemeConfiguration.GetAllRewardsIapProductId, iapId, StringComparison.Ordinal));

    public static BattlePassEntity? FindBattlePassByTokensBoosterIapId(this BattlePassContext context, string iapId) =>
        First(context, iapId, static (pass, iapId) => string.Equals(pass.battlePassConfig.Value.BattlePassThemeConfiguration.TokensBoosterIapProductId, iapId, StringComparison.Ordinal));

    /// <summary>The first live pass that is running; none when no pass runs.</summary>
    public static BattlePassEntity? GetFirstActiveBattlePass(this BattlePassContext context) => First(context, pass => pass.isBattlePassActive);

    public static bool IsBattlePassActiveAndNeedMoreTokens(this BattlePassContext context, out BattlePassEntity? battlePass)
    {
        battlePass = First(context, IsBattlePassActiveAndNeedMoreTokens);
        return battlePass is not null;
    }

    public static bool IsBattlePassActiveAndNeedMoreTokens(this BattlePassEntity battlePassEntity) =>
        battlePassEntity.isBattlePassActive && battlePassEntity.hasBattlePassLevel
        && battlePassEntity.battlePassLevel.Value < battlePassEntity.battlePassConfig.Value.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations.Count;

    /// <summary>The pass's reward entities; the group is taken now, the id tested each time the sequence is walked.</summary>
    public static IEnumerable<BattlePassEntity> GetBattlePassRewards(this BattlePassContext context, string battlePassId)
    {
        var rewards = context.GetGroup(BattlePassMatcher.BattlePassRewardData).GetEntities();
        return rewards.Where(reward => reward.hasBattlePassId && string.Equals(reward.battlePassId.Value, battlePassId, StringComparison.Ordinal));
    }

    /// <summary>As <see cref="GetBattlePassRewards"/>, without the empty slots.</summary>
    public static IEnumerable<BattlePassEntity> GetBattlePassNonEmptyRewards(this BattlePassContext context, string battlePassId) =>
        context.GetBattlePassRewards(battlePassId).Where(reward => reward.battlePassRewardData.Value is not EmptyBattlePassRewardConfiguration);

    public static IEnumerable<BattlePassEntity> GetAvailableRewards(this BattlePassContext context, string battlePassId)
    {
        var rewards = context.GetGroup(BattlePassMatcher.BattlePassRewardAvailable).GetEntities();
        return rewards.Where(reward => reward.hasBattlePassId && string.Equals(reward.battlePassId.Value, battlePassId, StringComparison.Ordinal));
    }

    /// <summary>Whether the pass has a reward to claim; walks the group without allocating, for views that ask every frame.</summary>
    public static bool HasAvailableRewards(this BattlePassContext context, string battlePassId)
    {
        foreach (var reward in context.GetGroup(BattlePassMatcher.BattlePassRewardAvailable).GetEntities())
        {
            if (reward.hasBattlePassId && string.Equals(reward.battlePassId.Value, battlePassId, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public static BattlePassEntity? GetFirstActiveBattlePassWithBlocksAsTokenSource(this BattlePassContext context) =>
        First(context, pass => pass.isBattlePassActive && pass.battlePassConfig.Value.SpawnTokenBlocks);

    public static BattlePassEntity? GetFirstActiveBattlePassWithDailyTasksAsTokenSource(this BattlePassContext context) =>
        First(context, pass => pass.isBattlePassActive && pass.battlePassConfig.Value.ReceiveTokensFromDailyReward);

    public static BattlePassEntity? GetFirstActiveBattlePassWithDailyChallengesAsTokenSource(this BattlePassContext context) =>
        First(context, pass => pass.isBattlePassActive && pass.battlePassConfig.Value.ReceiveTokensFromDailyChallenge);

    public static BattlePassEntity? GetFirstActiveBattlePassWithRankUpAsTokenSource(this BattlePassContext context) =>
        First(context, pass => pass.isBattlePassActive && pass.battlePassConfig.Value.ReceiveTokensFromNormalLevelRankUp);

    public static BattlePassEntity? GetFirstActiveBattlePassWithLevelCompleteAsTokenSource(this BattlePassContext context) =>
        First(context, pass => pass.isBattlePassActive && pass.battlePassConfig.Value.ReceiveTokensFromLevelComplete);

    /// <summary>Whether a running pass that still needs tokens takes them for completed levels.</summary>
    public static bool TokensOnLevelCompleteEnabled(this BattlePassContext context) =>
        context.GetFirstActiveBattlePassWithLevelCompleteAsTokenSource() is { } pass && pass.IsBattlePassActiveAndNeedMoreTokens();

    private static BattlePassEntity? First(BattlePassContext context, Func<BattlePassEntity, bool> test) =>
        First(context, test, static (pass, test) => test(pass));

    // The searched value goes in as state, so a lookup asked every frame (a view's pass by id) builds no closure.
    private static BattlePassEntity? First<TState>(BattlePassContext context, TState state, Func<BattlePassEntity, TState, bool> test)
    {
        foreach (var pass in context.GetGroup(Contexts.BattlePassesMatcher).GetEntities())
            if (test(pass, state)) return pass;
        return null;
    }
}
