using Kestrow.App.Bootstrap;
using Platform.Core;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Locale;

/// <summary>
/// The desktop's system locale, as the environment names it ("de_DE.UTF-8" in <c>LC_ALL</c>, else <c>LANG</c>):
/// its language as one of the engine's language names and its country code. The game runs with invariant
/// globalisation, so the runtime's cultures cannot say this; "C", "POSIX" and an unset locale name no language.
/// A run may fix the locale instead (<see cref="AppOptions.SystemLocale"/>), as the tests do.
/// </summary>
public static partial class SystemLocale
{
    private static readonly Dictionary<string, string> LanguageNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["iw"] = "Hebrew", ["hu"] = "Hungarian", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["in"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean",
        ["lv"] = "Latvian", ["lt"] = "Lithuanian", ["no"] = "Norwegian", ["nb"] = "Norwegian", ["nn"] = "Norwegian",
        ["pl"] = "Polish", ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "SerboCroatian",
        ["hr"] = "SerboCroatian", ["bs"] = "SerboCroatian", ["sh"] = "SerboCroatian", ["sk"] = "Slovak",
        ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish", ["th"] = "Thai", ["tr"] = "Turkish",
        ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    /// <summary>The locale this run uses in place of the environment's ("es_ES.UTF-8"); none reads the environment.</summary>
    [ProcessStatic] public static partial string? Fixed { get; set; }

    /// <summary>The locale name without its encoding and modifier ("de_DE"), or empty when none is set.</summary>
    public static string Name => NameOf(Fixed ?? FromEnvironment());

    /// <summary>A locale value's name without its encoding and modifier: "de_DE.UTF-8@euro" gives "de_DE"; "C" and "POSIX" give empty.</summary>
    public static string NameOf(string? value)
    {
        var name = (value ?? "").Split('.', '@')[0].Trim();
        return name is "C" or "POSIX" ? "" : name;
    }

    /// <summary><c>LC_ALL</c> when set, else <c>LANG</c>.</summary>
    private static string? FromEnvironment() =>
        Environment.GetEnvironmentVariable("LC_ALL") is { Length: > 0 } all ? all : Environment.GetEnvironmentVariable("LANG");

    /// <summary>The engine name of the locale's language; "Unknown" when it names none of them.</summary>
    public static string Language => LanguageOf(Name);

    /// <summary>The locale's two-letter country code ("DE"), or empty when it has none.</summary>
    public static string Country => CountryOf(Name);

    /// <summary>The engine name of a locale's language: "de_DE" gives German, "zh_TW" ChineseTraditional.</summary>
    public static string LanguageOf(string locale)
    {
        var parts = locale.Split('_', '-');
        var code = parts[0];
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            var traditional = parts.Skip(1).Any(p => p.ToUpperInvariant() is "TW" or "HK" or "MO" or "HANT");
            return traditional ? "ChineseTraditional" : "ChineseSimplified";
        }
        return LanguageNames.TryGetValue(code, out var name) ? name : "Unknown";
    }

    /// <summary>The country of a locale: its last part when that is two letters ("sr_Latn_RS" gives RS).</summary>
    public static string CountryOf(string locale)
    {
        var parts = locale.Split('_', '-');
        var last = parts.Length > 1 ? parts[^1] : "";
        return last.Length == 2 && last.All(char.IsAsciiLetter) ? last.ToUpperInvariant() : "";
    }
}
