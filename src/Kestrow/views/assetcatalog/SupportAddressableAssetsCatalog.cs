
namespace Kestrow.Views.AssetCatalog;

/// <summary>The support row of the settings screen.</summary>
public sealed class SupportAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference SupportButtonRef = new("");
}
