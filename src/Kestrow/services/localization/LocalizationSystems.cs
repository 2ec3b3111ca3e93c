using System.Globalization;
using Platform.Core;
using Varnix;

/// <summary>
/// Chooses the language at start (the device's, as one of the engine's language names; the stored one is not read)
/// and stores every change under "Ostrane.Localization.Language".
/// </summary>
public sealed class LanguageUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, string>(contexts.app,
    PersistedValue.String(PersistedStore.Preferences, Key),
    ContextValue.Value(AppMatcher.Language, () => contexts.app.hasLanguage, () => contexts.app.language.Value, contexts.app.ReplaceLanguage))
{
    public const string Key = "Ostrane.Localization.Language";

    /// <summary>The device language on the desktop: the user interface culture's language, "Unknown" when it has none of the engine's names.</summary>
    public static Func<string> DeviceLanguage { get; set; } = () => LanguageUtil.FromCulture(CultureInfo.CurrentUICulture);

    static LanguageUserDataSystem()
    {
        var deviceLanguage = DeviceLanguage;
        ProcessState.Register(typeof(LanguageUserDataSystem), () => DeviceLanguage = deviceLanguage);
    }

    /// <summary>Sets, not replaces: a language that already exists at start is a start-up ordering error.</summary>
    public override void Initialize() => contexts.app.SetLanguage(DeviceLanguage());
}

/// <summary>Builds the texts of the current language from the text assets "base" and the language's, afresh on every language change.</summary>
public sealed class LocalizationSystem : ReactiveSystem<AppEntity>
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(LocalizationSystem));

    private readonly Contexts _contexts;

    public LocalizationSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.Language);

    protected override bool Filter(AppEntity entity) => entity.hasLanguage;

    protected override void Execute(List<AppEntity> entities)
    {
        var language = _contexts.app.language.Value;
        var baseText = Assets.Load<string>(false, LanguageUtil.BaseTable);
        if (baseText is null)
        {
            Logger.Error($"The text table \"{LanguageUtil.BaseTable}\" is missing: no texts are localised.");
            return;
        }
        try
        {
            _contexts.app.ReplaceLocalization(new Localization(baseText, LanguageUtil.HasTable(language) ? Assets.Load<string>(false, language) : null));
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

    /// <summary>The engine name of a culture's language; "Unknown" for the invariant culture and languages it does not name.</summary>
    public static string FromCulture(CultureInfo culture)
    {
        if (culture.Name.StartsWith("zh", StringComparison.Ordinal))
            return culture.Name.Contains("Hant", StringComparison.Ordinal) || culture.Name is "zh-TW" or "zh-HK" ? "ChineseTraditional" : "ChineseSimplified";
        var neutral = culture.IsNeutralCulture || culture.Parent == CultureInfo.InvariantCulture ? culture : culture.Parent;
        var name = neutral.EnglishName;
        return Array.IndexOf(Names, name) >= 0 ? name : name == "Norwegian Bokmål" ? "Norwegian" : "Unknown";
    }
}
