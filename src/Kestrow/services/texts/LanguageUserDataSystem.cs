using Kestrow.Services.Locale;
using Kestrow.UserData.Persisted;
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
