using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Currency;

namespace Kestrow.UserData.Currency;

/// <summary>The currency feature's asset references: the view that flies reward particles.</summary>
public sealed class CurrencyAddressableAssetsCatalog : AddressableAssetsCatalog
{
    public AssetReference FlyingCurrencyRef = new(FlyingCurrencyView.TemplateName);
}
