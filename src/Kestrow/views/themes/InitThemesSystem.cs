using Platform.Assets;
using Varnix;

/// <summary>Loads the theme list at initialisation and creates one App entity per theme, keyed by its id; releases the list at tear-down.</summary>
public sealed class InitThemesSystem : IInitializeSystem, ITearDownSystem
{
    private readonly Contexts _contexts;
    private AssetHandle<ScriptableThemesConfig>? _handle;

    public InitThemesSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        // The theme list is named by its key: the Configs catalog has no slot for it.
        var themes = Assets.LoadAssetReference(new AssetReference(ScriptableThemesConfig.AssetName), out AssetHandle<ScriptableThemesConfig> handle);
        _handle = handle;
        foreach (var theme in themes.Themes) _contexts.app.CreateEntity().AddTheme(theme.Id, theme);
        if (Platform.Core.GameHost.Current is { } host) UiTemplates.Register(host.Templates);
    }

    public void TearDown()
    {
        if (_handle is { IsValid: true } handle) handle.Release();
        _handle = null;
    }
}
