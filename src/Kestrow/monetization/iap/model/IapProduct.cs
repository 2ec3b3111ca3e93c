using Kestrow.Monetization.Iap.Store.Model;
using Kestrow.Monetization.Iap.Views;
using Kestrow.UserData.Backend;
using Kestrow.Views;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>A catalogue asset as the purchase service sees it; its outcomes open the result popups and grant.</summary>
public sealed class IapProduct(ScriptableIapProduct scriptableIapProduct, Contexts contexts) : IIapProduct
{
    private readonly ScriptableIapProduct _scriptableIapProduct = scriptableIapProduct;
    private readonly Contexts _contexts = contexts;

    public ScriptableIapProduct Asset => _scriptableIapProduct;

    public string ProductName => _scriptableIapProduct.ProductName;

    public string StoreId => _scriptableIapProduct.StoreId;

    public ProductType ProductType => _scriptableIapProduct.ProductType;

    public bool MatchesAnyId(string id) => _scriptableIapProduct.MatchesAnyId(id);

    /// <summary>The success popup is asked for first, then the content is granted in the same frame.</summary>
    public void OnSuccess()
    {
        var popup = IapPopups.OpenSuccess(_contexts);
        var message = _scriptableIapProduct.SuccessMessage;
        // A product without a message of its own (the default) keeps the popup's shipped text, not a blank label.
        if (!string.IsNullOrEmpty(message)) popup.ReplaceIapSuccessMessage(message);
        _scriptableIapProduct.GrantProduct(_contexts, BackendService.Instance);
    }

    public void OnFailed()
    {
        _scriptableIapProduct.PurchaseFailed(_contexts);
        IapPopups.OpenFailure(_contexts);
    }
}
