using System.Globalization;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class CurrencyTypeExtensions
{
    /// <summary>"TrafficPuzzle.Currency.Diamonds": where the amount of a currency is kept.</summary>
    public static string GetPlayerPrefsKey(this CurrencyType type) =>
        string.Format(CultureInfo.InvariantCulture, "{0}.Currency.{1}", "TrafficPuzzle", type);
}
