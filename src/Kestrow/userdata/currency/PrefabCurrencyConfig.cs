using System.Text.Json.Serialization;

namespace Kestrow.UserData.Currency;

/// <summary>
/// The shipped "Kestrow CurrencyConfig" asset: coin flights, the secondary currencies and the coin multiplier
/// values, the last three refreshed from remote configuration.
/// </summary>
public sealed partial class PrefabCurrencyConfig
{
    // Written here because the shipped file holds concrete definitions, which the interface lists by their interface.
    [JsonInclude]
    private List<ScriptableCurrencyDefinition> _secondaryCurrencies = new();
}
