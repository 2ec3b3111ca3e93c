using Kestrow.Monetization.Iap.Store.Model;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>A catalogue product as the purchase service sees it: names, kind, and what happens on an outcome.</summary>
public interface IIapProduct
{
    string ProductName { get; }

    string StoreId { get; }

    ProductType ProductType { get; }

    void OnSuccess();

    void OnFailed();

    /// <summary>True for any of the product's store ids, retired ones included.</summary>
    bool MatchesAnyId(string id);
}
