using Kestrow.Views.AssetCatalog;

namespace Kestrow.Monetization.Ads;

/// <summary>The catalog of the bidding network's assets: its configuration.</summary>
public sealed class AmazonPublisherServicesAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference? AmazonConfigRef;
}
