/*
 * Holds the asset reference that the skin buttons open as a game popup when clicked.
 */
using Kestrow.Features.Skins.Screen.Views;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Skins.Views;

/// <summary>The skin screen.</summary>
public sealed class SkinAddressableAssetsCatalog : AddressableAssetsCatalog
{
    /// <summary>
    /// Built from SkinScreenView's own value, so change it there.
    /// </summary>
    public AssetReference SkinScreenRef = new(SkinScreenView.SkinScreenRef);
}
