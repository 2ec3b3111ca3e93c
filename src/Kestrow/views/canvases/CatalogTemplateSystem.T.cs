using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Platform.Scene;
using Varnix;

namespace Kestrow.Views.Canvases;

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
