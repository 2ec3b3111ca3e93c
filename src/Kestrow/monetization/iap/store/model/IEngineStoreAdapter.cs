/*
 * Lets purchase code register products, await the store's start within a limit in seconds, look up
 * products by id (null is possible) and hear outcomes through events.
 */
using Kestrow.Monetization.Iap.Model;

namespace Kestrow.Monetization.Iap.Store.Model;

public interface IEngineStoreAdapter
{
    event EventHandler<InitializationFailureReason>? StoreInitializeFailed;

    event EventHandler<PurchaseFailedArgs>? PurchaseFailed;

    event EventHandler<StoreInitializedArgs>? StoreInitialized;

    void RegisterProducts(IIapProduct[] products);

    Task<bool> InitializeEnginePurchasingWithTimeoutAsync(float timeoutInSeconds);

    IIapProduct? GetIapProduct(string productId);
}
