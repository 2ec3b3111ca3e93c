using System.Text.Json.Serialization;

// The fields are written by the asset loader from the shipped file, never by code.
#pragma warning disable CS0649

/// <summary>
/// The shipped "Kestrow LevelCurrencyConfig" asset: the level-end coin range and the rewarded-video bonus, whose
/// factor and cadence are refreshed from remote configuration.
/// </summary>
public sealed partial class PrefabLevelCurrencyConfig
{
}
