using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Platform.Scene;
using Varnix;

namespace Kestrow.Views.Canvases;

/// <summary>Creates the game canvas from the View catalog's <c>SafeGameCanvasRef</c> and the Game entity <c>GameCanvas</c> holding its content.</summary>
public sealed class InitGameCanvasSystem : IInitializeSystem, ITearDownSystem
{
    private readonly Contexts _contexts;
    private AssetHandle<SceneTemplate>? _handle;

    public InitGameCanvasSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        var catalog = Assets.GetCatalog<ViewAddressableAssetsCatalog>(_contexts);
        if (CanvasLoads.Instantiate<SafeCanvasView>(catalog.SafeGameCanvasRef, out _handle) is not { } canvas) return;
        var entity = _contexts.game.CreateEntity();
        entity.isGameCanvas = true;
        entity.AddView(canvas.Content);
    }

    public void TearDown() => _handle?.Release();
}
