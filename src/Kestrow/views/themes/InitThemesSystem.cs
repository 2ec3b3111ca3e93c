/*
 * Fills the App context with the theme entities that ThemeUserDataSystem looks up by id, so this
 * system has to initialise first: that lookup throws when neither the stored nor the default theme
 * exists.
 */
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Ui;
using Platform.Assets;
using Varnix;

namespace Kestrow.Views.Themes;

/// <summary>Loads the theme list at initialisation and creates one App entity per theme, keyed by its id; releases the list at tear-down.</summary>
public sealed class InitThemesSystem : IInitializeSystem, ITearDownSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitThemesSystem));

    private readonly Contexts _contexts;
    private AssetHandle<ScriptableThemesConfig>? _handle;

    public InitThemesSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        var reference = Assets.GetCatalogCollection(_contexts).Configs.ThemesConfigRef;
        if (reference is null)
        {
            // A missing reference is logged but does not stop start-up, because the list is then
            // loaded by its fixed asset name.
            Logger.Error($"The asset catalogs name no theme list; the shipped \"{ScriptableThemesConfig.AssetName}\" is used.");
            reference = new AssetReference(ScriptableThemesConfig.AssetName);
        }
        var themes = Assets.LoadAssetReference(reference, out AssetHandle<ScriptableThemesConfig> handle);
        _handle = handle;
        foreach (var theme in themes.Themes) _contexts.app.CreateEntity().AddTheme(theme.Id, theme);
        // Without a running host there is no registry to fill, so only the themes are set up.
        if (Platform.Core.GameHost.Current is { } host) UiTemplates.Register(host.Templates);
    }

    public void TearDown()
    {
        if (_handle is { IsValid: true } handle) handle.Release();
        // Cleared so that a second tear-down finds no handle and releases nothing.
        _handle = null;
    }
}
