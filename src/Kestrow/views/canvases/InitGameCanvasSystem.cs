using Kestrow.Views.AssetCatalog;
using Platform.Assets;

namespace Kestrow.Views.Canvases;

/// <summary>Creates the game canvas from the View catalog's <c>SafeGameCanvasRef</c> and the Game entity <c>GameCanvas</c> holding its content.</summary>
public sealed class InitGameCanvasSystem(Contexts contexts) : CatalogTemplateSystem<SafeCanvasView>(contexts)
{
    protected override AssetReference Reference(ViewAddressableAssetsCatalog catalog) => catalog.SafeGameCanvasRef;

    protected override void Publish(SafeCanvasView canvas)
    {
        var entity = Contexts.game.CreateEntity();
        entity.isGameCanvas = true;
        entity.AddView(canvas.Content);
    }
}
