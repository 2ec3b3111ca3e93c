
namespace Kestrow.Views.AssetCatalog;

/// <summary>The customer-support service's object: the help desk.</summary>
public sealed class ZendeskAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference ZendeskRef = new("");
}
