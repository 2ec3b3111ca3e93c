using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Templates;
using Platform.Assets;
using Platform.Core;

namespace Kestrow.Views.Canvases;

/// <summary>
/// Creates the app canvas from the View catalog's <c>SafeAppCanvasRef</c> and the three Game entities that hold its
/// layers: <c>AppCanvas</c> (content), <c>AppUnsafeBackgroundCanvas</c> and <c>AppUnsafeForegroundCanvas</c>. Registers
/// the view templates first when the bootstrap has not.
/// </summary>
public sealed class InitAppCanvasSystem(Contexts contexts) : CatalogTemplateSystem<SafeCanvasView>(contexts)
{
    public override void Initialize()
    {
        if (GameHost.Current is { } host) ViewTemplates.Register(host.Templates);
        base.Initialize();
    }

    protected override AssetReference Reference(ViewAddressableAssetsCatalog catalog) => catalog.SafeAppCanvasRef;

    protected override void Publish(SafeCanvasView canvas)
    {
        var content = Contexts.game.CreateEntity();
        content.isAppCanvas = true;
        content.AddView(canvas.Content);
        var background = Contexts.game.CreateEntity();
        background.isAppUnsafeBackgroundCanvas = true;
        background.AddView(canvas.UnsafeBackground);
        var foreground = Contexts.game.CreateEntity();
        foreground.isAppUnsafeForegroundCanvas = true;
        foreground.AddView(canvas.UnsafeForeground);
    }
}
