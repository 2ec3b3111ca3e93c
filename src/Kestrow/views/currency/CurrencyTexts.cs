using System.Globalization;
using Kestrow.Services.Texts;

namespace Kestrow.Views.Currency;

/// <summary>The currency views' texts with a number filled in, from the app's current texts.</summary>
public static class CurrencyTexts
{
    public static string Multiplier(int multiplier) =>
        Contexts.sharedInstance.app.Texts().CurrencyMultiplier(multiplier.ToString(CultureInfo.InvariantCulture));

    public static string GetMultiplierLabel(int multiplier) =>
        Contexts.sharedInstance.app.Texts().InteractiveCoinMultiplierGetMultiplierLabel(multiplier.ToString(CultureInfo.InvariantCulture));
}
