using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Templates;
using Platform.Assets;
using Platform.Core;
using Platform.Scene;
using Varnix;

namespace Kestrow.Views.Canvases;

/// <summary>
/// Creates the app canvas from the View catalog's <c>SafeAppCanvasRef</c> and the three Game entities that hold its
/// layers: <c>AppCanvas</c> (content), <c>AppUnsafeBackgroundCanvas</c> and <c>AppUnsafeForegroundCanvas</c>. Registers
/// the view templates first when the bootstrap has not.
/// </summary>
public sealed class InitAppCanvasSystem : IInitializeSystem, ITearDownSystem
{
    private readonly Contexts _contexts;
    private AssetHandle<SceneTemplate>? _handle;

    public InitAppCanvasSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        if (GameHost.Current is { } host) ViewTemplates.Register(host.Templates);
        var catalog = Assets.GetCatalog<ViewAddressableAssetsCatalog>(_contexts);
        if (CanvasLoads.Instantiate<SafeCanvasView>(catalog.SafeAppCanvasRef, out _handle) is not { } canvas) return;
        var content = _contexts.game.CreateEntity();
        content.isAppCanvas = true;
        content.AddView(canvas.Content);
        var background = _contexts.game.CreateEntity();
        background.isAppUnsafeBackgroundCanvas = true;
        background.AddView(canvas.UnsafeBackground);
        var foreground = _contexts.game.CreateEntity();
        foreground.isAppUnsafeForegroundCanvas = true;
        foreground.AddView(canvas.UnsafeForeground);
    }

    public void TearDown() => _handle?.Release();
}
