/*
 * Pairs the product with the store's failure reason for the adapter's PurchaseFailed event.
 */
namespace Kestrow.Monetization.Iap.Store;

public sealed class PurchaseFailedArgs(StoreProduct product, PurchaseFailureReason failureReason) : EventArgs
{
    public StoreProduct Product { get; } = product;

    public PurchaseFailureReason FailureReason { get; } = failureReason;
}
