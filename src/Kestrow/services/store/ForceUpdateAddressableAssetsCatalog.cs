using Kestrow.Views.AssetCatalog;

namespace Kestrow.Services.Store;

/// <summary>The catalog of the update popup.</summary>
public sealed class ForceUpdateAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference? ForceUpdatePopupRef;
}
