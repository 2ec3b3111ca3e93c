using Kestrow.Views.AssetCatalog;

namespace Kestrow.Services.AdjustSdk;

/// <summary>The attribution service's scene object; this desktop build ships none, so the reference is left unset.</summary>
public sealed class AdjustAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference AdjustRef = new("");
}
