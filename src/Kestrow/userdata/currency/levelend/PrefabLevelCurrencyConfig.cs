using System.Text.Json.Serialization;

// The fields are written by the asset loader from the shipped file, never by code.
#pragma warning disable CS0649

/// <summary>
/// The shipped "Kestrow LevelCurrencyConfig" asset: the level-end coin range and the rewarded-video bonus, whose
/// factor and cadence are refreshed from remote configuration.
/// </summary>
public sealed class PrefabLevelCurrencyConfig : SearchableMonoBehaviour, ILevelCurrencyConfig
{
    [JsonInclude]
    private int _currencyFromLevelCompleteMin;

    [JsonInclude]
    private int _currencyFromLevelCompleteMax;

    [JsonInclude]
    private int _currencyMultiplier;

    [JsonInclude]
    private int _currencyMultiplierLevelStart;

    [JsonInclude]
    private int _currencyMultiplierLevelInterval;

    public int CurrencyFromLevelCompleteMin => _currencyFromLevelCompleteMin;

    public int CurrencyFromLevelCompleteMax => _currencyFromLevelCompleteMax;

    public int CurrencyMultiplier => _currencyMultiplier;

    public int CurrencyMultiplierLevelStart => _currencyMultiplierLevelStart;

    public int CurrencyMultiplierLevelInterval => _currencyMultiplierLevelInterval;

    public void Update()
    {
        var remote = RemoteConfigReader.FromConfigContext();
        remote.ReadIntAtLeast("LevelCurrency_CurrencyMultiplier", "currencyMultiplier", ref _currencyMultiplier, 1);
        remote.ReadInt("LevelCurrency_CurrencyMultiplierLevelStart", "currencyMultiplierLevelStart", ref _currencyMultiplierLevelStart);
        remote.ReadInt("LevelCurrency_CurrencyMultiplierLevelInterval", "currencyMultiplierLevelInterval", ref _currencyMultiplierLevelInterval);
    }
}
