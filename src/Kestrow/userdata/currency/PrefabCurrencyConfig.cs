using System.Text.Json.Serialization;

// The fields are written by the asset loader from the shipped file, never by code.
#pragma warning disable CS0649

/// <summary>
/// The shipped "Kestrow CurrencyConfig" asset: coin flights, the secondary currencies and the coin multiplier
/// values, the last three refreshed from remote configuration.
/// </summary>
public sealed class PrefabCurrencyConfig : SearchableMonoBehaviour, ICurrencyConfig
{
    [JsonInclude]
    private float _flyingMoneyCurveDistance;

    [JsonInclude]
    private float _flyingMoneyDuration;

    [JsonInclude]
    private float _flyingMoneyDelay;

    [JsonInclude]
    private int _flyingMoneyParticles;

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

    [JsonInclude]
    private List<ScriptableCurrencyDefinition> _secondaryCurrencies = new();

    public float FlyingMoneyCurveDistance => _flyingMoneyCurveDistance;

    public float FlyingMoneyDuration => _flyingMoneyDuration;

    public float FlyingMoneyDelay => _flyingMoneyDelay;

    public int FlyingMoneyParticles => _flyingMoneyParticles;

    public int CurrencyFromLevelCompleteMin => _currencyFromLevelCompleteMin;

    public int CurrencyFromLevelCompleteMax => _currencyFromLevelCompleteMax;

    public int CurrencyMultiplier => _currencyMultiplier;

    public int CurrencyMultiplierLevelStart => _currencyMultiplierLevelStart;

    public int CurrencyMultiplierLevelInterval => _currencyMultiplierLevelInterval;

    public IReadOnlyList<ICurrencyDefinition> SecondaryCurrencies => _secondaryCurrencies;

    public void Update()
    {
        var remote = RemoteConfigReader.FromConfigContext();
        remote.ReadIntAtLeast("Currency_CurrencyMultiplier", "currencyMultiplier", ref _currencyMultiplier, 1);
        remote.ReadInt("Currency_CurrencyMultiplierLevelStart", "currencyMultiplierLevelStart", ref _currencyMultiplierLevelStart);
        remote.ReadInt("Currency_CurrencyMultiplierLevelInterval", "currencyMultiplierLevelInterval", ref _currencyMultiplierLevelInterval);
    }
}
