using Kestrow.UserData.Persisted;

namespace Kestrow.Views.Themes;

/// <summary>
/// Selects the stored theme at initialisation ("Default" when none is stored or the stored one no longer ships)
/// and stores the id of every theme set afterwards under "Ostrane.Theme.Id", the chosen one in the first frame.
/// </summary>
public sealed class ThemeUserDataSystem(Contexts contexts) : PersistedValueSystem<ConfigEntity, string>(contexts.config, Theme,
    ContextValue.Value(ConfigMatcher.ThemeConfig, () => contexts.config.hasThemeConfig, () => contexts.config.themeConfig.value.Id, id => Select(contexts, id)))
{
    public const string Key = "Ostrane.Theme.Id";
    public const string DefaultThemeId = "Default";

    private static readonly PersistedValue<string> Theme = PersistedValue.String(PersistedStore.Preferences, Key, DefaultThemeId);

    /// <summary>The stored theme id, "Default" when absent.</summary>
    public static string CurrentThemeId => Theme.Read();

    private static void Select(Contexts contexts, string id)
    {
        var entity = contexts.app.GetEntityWithTheme(id) ?? contexts.app.GetEntityWithTheme(DefaultThemeId);
        if (entity is null) throw new InvalidOperationException($"No theme \"{id}\" nor \"{DefaultThemeId}\" ships with the game.");
        contexts.config.SetThemeConfig(entity.theme.Value);
    }
}
