using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Platform.Logging;
using Platform.Scene;
using Varnix;

namespace Kestrow.Views.Canvases;

/// <summary>Instantiates a root template named by a catalog reference, keeping the load handle for the tear-down.</summary>
internal static class CanvasLoads
{
    private static readonly Logger Logger = Log.For(nameof(CanvasLoads));

    public static T? Instantiate<T>(AssetReference reference, out AssetHandle<SceneTemplate>? handle) where T : class
    {
        handle = null;
        try
        {
            return Assets.InstantiateAssetReference<T>(reference, out handle, null);
        }
        catch (AssetLoadException e)
        {
            Logger.Error($"The template \"{reference.Key}\" could not be loaded: {e.Message}");
            return null;
        }
    }
}

/// <summary>
/// Loads the root template the View catalog names when the app starts, hands its view to <see cref="Publish"/> and
/// releases the load at the tear-down. A template that cannot be loaded is logged and nothing is published.
/// </summary>
public abstract class CatalogTemplateSystem<TView>(Contexts contexts) : IInitializeSystem, ITearDownSystem where TView : class
{
    private AssetHandle<SceneTemplate>? _handle;

    protected Contexts Contexts { get; } = contexts;

    protected abstract AssetReference Reference(ViewAddressableAssetsCatalog catalog);

    protected abstract void Publish(TView view);

    public virtual void Initialize()
    {
        var catalog = Assets.GetCatalog<ViewAddressableAssetsCatalog>(Contexts);
        if (CanvasLoads.Instantiate<TView>(Reference(catalog), out _handle) is { } view) Publish(view);
    }

    public void TearDown() => _handle?.Release();
}
