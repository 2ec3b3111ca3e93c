using Kestrow.Views.AssetCatalog;

namespace Kestrow.Services.Networking;

/// <summary>The catalog of the offline popup.</summary>
public sealed class ReachabilityAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference? ReachabilityPopupRef;
}
