using Kestrow.Views.AssetCatalog;

namespace Kestrow.Monetization.Ads.Popups.Views;

/// <summary>The catalog of the popup that says no video ad is available.</summary>
public sealed class NoAdsAvailableAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference? NoAdsPopupRef;
}
