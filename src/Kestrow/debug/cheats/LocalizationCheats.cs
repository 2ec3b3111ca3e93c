using Kestrow.Services.Texts;

namespace Kestrow.Debug.Cheats;

[Cheat("Localization")]
public sealed class LocalizationCheats
{
    public const string Base = "base";

    public void BaseLang() => Contexts.sharedInstance.app.ReplaceLanguage(Base);

    public void DoubleLengthLang() => Contexts.sharedInstance.app.ReplaceLanguage("double-length");

    public void KeysLang() => Contexts.sharedInstance.app.ReplaceLanguage("keys");

    public void PreviousLang() => Step(-1);

    public void NextLang() => Step(1);

    private static void Step(int direction)
    {
        var app = Contexts.sharedInstance.app;
        var current = app.LanguageOrDefault(Base);
        if (StepLanguage(LanguageUtil.GetImplementedLanguages().Distinct().ToArray(), current, direction) is { } next) app.ReplaceLanguage(next);
    }

    /// <summary>
    /// The language one step from <paramref name="current"/> in the list, wrapping at both ends; the base table when
    /// the current one is not in the list; none (no change) with fewer than two languages.
    /// </summary>
    public static string? StepLanguage(IReadOnlyList<string> languages, string current, int direction)
    {
        if (languages.Count < 2) return null;
        var index = languages.ToList().IndexOf(current);
        if (index < 0) return Base;
        return languages[((index + direction) % languages.Count + languages.Count) % languages.Count];
    }
}
