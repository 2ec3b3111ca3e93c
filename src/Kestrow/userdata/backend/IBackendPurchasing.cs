using Kestrow.Monetization;

namespace Kestrow.UserData.Backend;

/// <summary>The store side of a backend: hands the product list to the purchase service and restores purchases.</summary>
public interface IBackendPurchasing
{
    Task InitStoreItemsAsync(IapService? iapService, string storeId);

    void RestorePurchase(object product, string itemId, Action? onSuccess, Action? onFailure);
}
