using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Cameras;
using Platform.Assets;

namespace Kestrow.Views.Canvases;

/// <summary>Creates the app camera from the View catalog's <c>AppCameraRef</c> and publishes it as the App's <c>AppCamera</c>.</summary>
public sealed class InitAppCameraSystem(Contexts contexts) : CatalogTemplateSystem<CameraView>(contexts)
{
    protected override AssetReference Reference(ViewAddressableAssetsCatalog catalog) => catalog.AppCameraRef;

    protected override void Publish(CameraView view) => Contexts.app.ReplaceAppCamera(view.Camera);
}
