using Kestrow.Services.Locale;
using Kestrow.UserData.Persisted;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Core;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Texts;

/// <summary>
/// Chooses the language at start (the device's, as one of the engine's language names, unless the player chose
/// another in the settings under the same device language: <see cref="LanguageChoice"/>; the stored language is
/// not read) and stores every change under "Ostrane.Localization.Language".
/// </summary>
public sealed partial class LanguageUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, string>(contexts.app,
    PersistedValue.String(PersistedStore.Preferences, Key),
    ContextValue.Value<AppEntity, string>(AppMatcher.Language, contexts.app.TryGetLanguage, contexts.app.ReplaceLanguage))
{
    public const string Key = "Ostrane.Localization.Language";

    /// <summary>The device language: on the desktop the system locale's, "Unknown" when it names none of the engine's languages.</summary>
    [ProcessStatic(Factory = nameof(SystemLanguage))] public static partial Func<string> DeviceLanguage { get; set; }

    private static Func<string> SystemLanguage() => () => SystemLocale.Language;

    /// <summary>Sets, not replaces: a language that already exists at start is a start-up ordering error.</summary>
    public override void Initialize() => contexts.app.SetLanguage(LanguageChoice.AtStart(DeviceLanguage()));
}

/// <summary>Builds the texts of the current language from the text assets "base" and the language's, afresh on every language change.</summary>
public sealed class LocalizationSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(LocalizationSystem));

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.Language);

    protected override void Execute(List<AppEntity> entities)
    {
        var language = contexts.app.language.Value;
        var baseText = Assets.Load<string>(false, LanguageUtil.BaseTable);
        if (baseText is null)
        {
            Logger.Error($"The text table \"{LanguageUtil.BaseTable}\" is missing: no texts are localised.");
            return;
        }
        try
        {
            contexts.app.ReplaceLocalization(new Localization(baseText, LanguageUtil.HasTable(language) ? Assets.Load<string>(false, language) : null, language));
        }
        catch (FormatException e)
        {
            Logger.Error($"The texts of {language} were not installed: {e.Message}");
        }
    }
}

/// <summary>The engine's language names, and which of them ship a text table.</summary>
public static class LanguageUtil
{
    /// <summary>Name of the text asset every key falls back to.</summary>
    public const string BaseTable = "base";

    private static readonly string[] Names = Enum.GetNames<SystemLanguage>();

    public static string[] GetAvailableLanguages() => (string[])Names.Clone();

    /// <summary>The languages that ship a table, then "English" in every case.</summary>
    public static string[] GetImplementedLanguages() => Names.Where(HasTable).Append("English").ToArray();

    public static bool HasTable(string language) => language != BaseTable && Assets.Store.Contains(language);

    /// <summary>Whether <paramref name="name"/> is one of the engine's language names.</summary>
    public static bool IsLanguage(string name) => Array.IndexOf(Names, name) >= 0;
}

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
