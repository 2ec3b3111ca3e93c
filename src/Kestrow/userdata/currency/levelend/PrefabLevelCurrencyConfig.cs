namespace Kestrow.UserData.Currency.LevelEnd;

/// <summary>
/// The shipped "Kestrow LevelCurrencyConfig" asset: the level-end coin range and the rewarded-video bonus, whose
/// factor and cadence are refreshed from remote configuration.
/// </summary>
public sealed partial class PrefabLevelCurrencyConfig
{
}
