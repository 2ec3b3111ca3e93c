/*
 * Carries the store's results to the game; LocalStore calls OnInitialized before it hands over
 * unfinished purchases.
 */
namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>What the store calls back.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensionProvider extensions);

    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>
    /// A new purchase answered Pending stays recorded until ConfirmPendingPurchase.
    /// </summary>
    PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchaseEvent);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
