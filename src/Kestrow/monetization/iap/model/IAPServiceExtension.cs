
namespace Kestrow.Monetization.Iap.Model;

/// <summary>The extension through which a feature buys one of its product assets, started and not awaited.</summary>
public static class IAPServiceExtension
{
    public static Task BuyProduct(this IapService iapService, ScriptableIapProduct product, string trigger) =>
        iapService.BuyProduct(product.ProductName, trigger);
}
