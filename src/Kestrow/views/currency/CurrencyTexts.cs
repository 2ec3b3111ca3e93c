using System.Globalization;

/// <summary>
/// The currency views' texts by localisation key, with their "${name}" placeholders filled. The shipped English
/// text stands in while the app has no localisation table with the key.
/// </summary>
public static class CurrencyTexts
{
    public const string MultiplierKey = "Currency.Multiplier";
    public const string LevelCompleteTitleKey = "LevelComplete.Title";
    public const string GetMultiplierLabelKey = "InteractiveCoinMultiplier.GetMultiplierLabel";

    private static readonly Dictionary<string, string> English = new()
    {
        [MultiplierKey] = "x${multiplier}",
        [LevelCompleteTitleKey] = "Well done!, Great!, Awesome!, Fantastic!, Brilliant!",
        [GetMultiplierLabelKey] = "Get x${multiplier}",
    };

    public static string Get(string key) => English.GetValueOrDefault(key, key);

    public static string Multiplier(int multiplier) => Fill(Get(MultiplierKey), "multiplier", multiplier);

    public static string GetMultiplierLabel(int multiplier) => Fill(Get(GetMultiplierLabelKey), "multiplier", multiplier);

    /// <summary>The level-complete titles: the text split at commas, trimmed, empty entries dropped.</summary>
    public static string[] LevelCompleteTitles() =>
        Get(LevelCompleteTitleKey).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    private static string Fill(string text, string name, int value) =>
        text.Replace("${" + name + "}", value.ToString(CultureInfo.InvariantCulture));
}
