namespace Kestrow.Monetization.Iap.Store.Model;

/// <summary>The purchasing package: started with a listener and the products to sell.</summary>
public interface IPurchasingStore
{
    void Initialize(IStoreListener listener, IReadOnlyList<(string Id, ProductType Type)> products);
}
