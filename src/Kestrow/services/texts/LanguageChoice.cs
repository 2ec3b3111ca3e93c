using Kestrow.UserData.Persisted;

namespace Kestrow.Services.Texts;

/// <summary>
/// The language the player picks on the settings screen. It is kept with the device language it was picked
/// under and holds at later starts while the device language stays that one; once the device language changes,
/// the choice is forgotten and the device decides again.
/// </summary>
public static class LanguageChoice
{
    public const string ChosenKey = "Ostrane.Localization.ChosenLanguage";
    public const string ChosenOnKey = "Ostrane.Localization.ChosenOnDeviceLanguage";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(LanguageChoice));

    private static readonly PersistedValue<string> Chosen = PersistedValue.String(PersistedStore.Preferences, ChosenKey);
    private static readonly PersistedValue<string> ChosenOn = PersistedValue.String(PersistedStore.Preferences, ChosenOnKey);

    /// <summary>The language to start in on a device whose language is <paramref name="deviceLanguage"/>.</summary>
    public static string AtStart(string deviceLanguage)
    {
        if (!Chosen.TryRead(out var chosen)) return deviceLanguage;
        if (ChosenOn.Read() != deviceLanguage)
        {
            Forget();
            return deviceLanguage;
        }
        if (LanguageUtil.IsLanguage(chosen)) return chosen;
        Logger.Warn($"The stored language choice \"{chosen}\" is no language: the device language {deviceLanguage} is used.");
        Forget();
        return deviceLanguage;
    }

    /// <summary>Switches to <paramref name="language"/> now and keeps it for later starts on this device language.</summary>
    public static void Choose(Contexts contexts, string language)
    {
        Chosen.Write(language);
        ChosenOn.Write(LanguageUserDataSystem.DeviceLanguage());
        contexts.app.ReplaceLanguage(language);
    }

    /// <summary>
    /// The language after <paramref name="current"/> in the implemented list, the first after the last; a language
    /// without a table reads the base texts, so it counts as English.
    /// </summary>
    public static string Next(string current)
    {
        var languages = LanguageUtil.GetImplementedLanguages().Distinct().ToArray();
        var at = Array.IndexOf(languages, LanguageUtil.HasTable(current) ? current : "English");
        return languages[(at + 1) % languages.Length];
    }

    private static void Forget()
    {
        Chosen.Delete();
        ChosenOn.Delete();
    }
}
