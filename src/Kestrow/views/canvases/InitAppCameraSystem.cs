using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Cameras;
using Platform.Assets;
using Platform.Scene;
using Varnix;

namespace Kestrow.Views.Canvases;

/// <summary>Creates the app camera from the View catalog's <c>AppCameraRef</c> and publishes it as the App's <c>AppCamera</c>.</summary>
public sealed class InitAppCameraSystem : IInitializeSystem, ITearDownSystem
{
    private readonly Contexts _contexts;
    private AssetHandle<SceneTemplate>? _handle;

    public InitAppCameraSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        var catalog = Assets.GetCatalog<ViewAddressableAssetsCatalog>(_contexts);
        if (CanvasLoads.Instantiate<CameraView>(catalog.AppCameraRef, out _handle) is { } view) _contexts.app.ReplaceAppCamera(view.Camera);
    }

    public void TearDown() => _handle?.Release();
}
