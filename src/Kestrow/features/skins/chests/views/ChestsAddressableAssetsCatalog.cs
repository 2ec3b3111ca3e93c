/*
 * Keys the chests popup by its template name, so reference and registration agree.
 */
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Skins.Chests.Views;

/// <summary>The chests popup.</summary>
public sealed class ChestsAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference ChestsPopupRef = new(ChestsPopupView.TemplateName);
}
