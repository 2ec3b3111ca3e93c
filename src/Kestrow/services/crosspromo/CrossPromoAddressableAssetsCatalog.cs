using Kestrow.Views.AssetCatalog;

namespace Kestrow.Services.CrossPromo;

/// <summary>The catalog of the cross-promotion popup.</summary>
public sealed class CrossPromoAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference? CrossPromoPopupRef;
}
