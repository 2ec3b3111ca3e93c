using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.UserData.Backend;
using Kestrow.Views;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>A catalogue asset as the purchase service sees it; its outcomes open the result popups and grant.</summary>
public sealed class IapProduct(ScriptableIapProduct scriptableIapProduct, Contexts contexts) : IIapProduct
{
    public ScriptableIapProduct Asset => scriptableIapProduct;

    public string ProductName => scriptableIapProduct.ProductName;

    public string StoreId => scriptableIapProduct.StoreId;

    public ProductType ProductType => scriptableIapProduct.ProductType;

    public bool MatchesAnyId(string id) => scriptableIapProduct.MatchesAnyId(id);

    /// <summary>The success popup is asked for first, then the content is granted in the same frame.</summary>
    public void OnSuccess()
    {
        var popup = IapPopups.OpenSuccess(contexts);
        var message = scriptableIapProduct.SuccessMessage;
        if (!string.IsNullOrEmpty(message)) popup.ReplaceIapSuccessMessage(message);
        scriptableIapProduct.GrantProduct(contexts, BackendService.Instance);
    }

    public void OnFailed()
    {
        scriptableIapProduct.PurchaseFailed(contexts);
        IapPopups.OpenFailure(contexts);
    }
}
