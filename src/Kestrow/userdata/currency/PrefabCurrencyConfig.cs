using System.Text.Json.Serialization;

// The fields are written by the asset loader from the shipped file, never by code.
#pragma warning disable CS0649

/// <summary>
/// The shipped "Kestrow CurrencyConfig" asset: coin flights, the secondary currencies and the coin multiplier
/// values, the last three refreshed from remote configuration.
/// </summary>
public sealed partial class PrefabCurrencyConfig
{
    [JsonInclude]
    private List<ScriptableCurrencyDefinition> _secondaryCurrencies = new();
}
