/*
 * Carries the refused product and the reason to PurchaseFailed handlers, read-only once built.
 */
namespace Kestrow.Monetization.Iap.Store.Model;

public sealed class PurchaseFailedArgs(StoreProduct product, PurchaseFailureReason failureReason) : EventArgs
{
    public StoreProduct Product { get; } = product;

    public PurchaseFailureReason FailureReason { get; } = failureReason;
}
