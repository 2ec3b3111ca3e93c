using Kestrow.Views.AssetCatalog;

namespace Kestrow.Services.Networking;

/// <summary>The catalog of the no-internet popup.</summary>
public sealed class NoInternetAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference? NoInternetPopupRef;
}
