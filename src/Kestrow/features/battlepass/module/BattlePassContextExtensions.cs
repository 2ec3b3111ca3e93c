/// <summary>The lookups and records every feature uses to find the running pass and pay tokens into it.</summary>
public static class BattlePassContextExtensions
{
    /// <summary>The first live pass that is running, in the pass group's order; none when no pass runs.</summary>
    public static BattlePassEntity? GetFirstActiveBattlePass(this BattlePassContext context)
    {
        foreach (var pass in context.GetGroup(Contexts.BattlePassesMatcher).GetEntities())
        {
            if (pass.isBattlePassActive) return pass;
        }
        return null;
    }

    /// <summary>
    /// Whether a running pass needs tokens and grants them for completed levels. No pass of this build grants
    /// level-complete tokens yet, so this is false until one does.
    /// </summary>
    public static bool TokensOnLevelCompleteEnabled(this BattlePassContext context) => false;

    /// <summary>Records <paramref name="nbTokens"/> tokens received for the pass of <paramref name="config"/>; the pass takes them from there.</summary>
    public static void CreateTokensReceivedEntity(this BattlePassContext context, IBattlePassConfig config, int nbTokens, string source, int multiplier)
    {
        var entity = context.CreateEntity();
        entity.AddTokensReceived(nbTokens, source, multiplier);
        entity.AddBattlePassConfig(config);
        entity.AddBattlePassId(config.BattlePassSettingsConfiguration.EventId);
    }
}
