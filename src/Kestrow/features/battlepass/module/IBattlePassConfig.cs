/// <summary>The configuration of one battle pass: dates, levels with their rewards, token booster, look and products.</summary>
public interface IBattlePassConfig
{
    /// <summary>The pass id and its levels.</summary>
    BattlePassSettingsConfiguration BattlePassSettingsConfiguration { get; }
}
