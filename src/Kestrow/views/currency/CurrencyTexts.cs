using System.Globalization;

/// <summary>
/// The currency views' texts by localisation key, with their "${name}" placeholders filled: the app's current
/// texts, or the English text here for a key that the shipped tables do not hold yet.
/// </summary>
public static class CurrencyTexts
{
    public const string MultiplierKey = "Currency.Multiplier";
    public const string LevelCompleteTitleKey = "LevelComplete.Title";
    public const string GetMultiplierLabelKey = "InteractiveCoinMultiplier.GetMultiplierLabel";

    private static readonly Dictionary<string, string> English = new()
    {
        [MultiplierKey] = "x${multiplier}",
        [LevelCompleteTitleKey] = "Well done!",
        [GetMultiplierLabelKey] = "Get x${multiplier}",
    };

    public static string Get(string key)
    {
        var app = Contexts.sharedInstance.app;
        var text = app.hasLocalization ? app.localization.value[key] : key;
        return text == key ? English.GetValueOrDefault(key, key) : text;
    }

    public static string Multiplier(int multiplier) => Fill(Get(MultiplierKey), "multiplier", multiplier);

    public static string GetMultiplierLabel(int multiplier) => Fill(Get(GetMultiplierLabelKey), "multiplier", multiplier);

    /// <summary>The level-complete titles: the text split at commas, trimmed, empty entries dropped.</summary>
    public static string[] LevelCompleteTitles() =>
        Get(LevelCompleteTitleKey).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static string Fill(string text, string name, int value) =>
        text.Replace("${" + name + "}", value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
