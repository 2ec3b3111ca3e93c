namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>The started store: its products, starting a purchase and finishing one that was answered pending.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    StoreProduct? WithId(string id);

    void InitiatePurchase(StoreProduct product);

    void ConfirmPendingPurchase(StoreProduct product);
}
