namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>A purchase the store reports: the product, carrying the purchase's transaction id.</summary>
public sealed class PurchaseEventArgs(StoreProduct purchasedProduct) : EventArgs
{
    public StoreProduct PurchasedProduct { get; } = purchasedProduct;
}
