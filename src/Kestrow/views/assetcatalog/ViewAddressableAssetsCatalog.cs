/*
 * The fields start on shipped template keys, so the plain instance GetCatalog creates before a
 * collection is set already has its references.
 */
using Kestrow.Views.Templates;

namespace Kestrow.Views.AssetCatalog;

/// <summary>The app camera and the two root canvases.</summary>
public sealed class ViewAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference AppCameraRef = new(ViewTemplates.AppCamera);
    public AssetReference SafeAppCanvasRef = new(ViewTemplates.SafeAppCanvas);
    public AssetReference SafeGameCanvasRef = new(ViewTemplates.SafeGameCanvas);
}
