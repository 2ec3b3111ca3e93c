/*
 * Points the catalog at the two result popups by the same names under which IapPopups registers
 * their templates.
 */
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Monetization.Iap.Views;

/// <summary>The shared purchase-failed and purchase-success popups.</summary>
public sealed class IapAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference IapFailPopupRef = new(IapPopups.FailPopupName);
    public AssetReference IapSuccessPopupRef = new(IapPopups.SuccessPopupName);
}
