using Kestrow.Views.AssetCatalog;

namespace Kestrow.Monetization.Ads.Model;

/// <summary>The catalog of the bidding network's assets: its configuration.</summary>
public sealed class AmazonPublisherServicesAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference? AmazonConfigRef;
}
