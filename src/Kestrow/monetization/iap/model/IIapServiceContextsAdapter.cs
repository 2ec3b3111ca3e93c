
namespace Kestrow.Monetization.Iap.Model;

/// <summary>What the purchase service needs of the contexts.</summary>
public interface IIapServiceContextsAdapter
{
    void CreateNoInternetPopup();

    void SetLoadingState(bool state);

    string GetExchangeRateRequestUrl();

    void TriggerProcessIapRevenue();

    void OnPurchasingStarted();

    void OnPurchasingComplete();

    void SetPendingProductValue(double value);

    /// <summary>Queues the product's success or failure on the main thread; nothing for no product.</summary>
    void OnDispatchPurchaseCallback(IIapProduct? product, bool success);

    /// <summary>
    /// Queues the grant of a store purchase on the main thread: the product's success, and the transaction kept
    /// as granted, unless it was granted before (a repeat of the store); <paramref name="granted"/> then hears
    /// whether this call granted it. A restored non-consumable is granted again, as its grant is the same each time.
    /// </summary>
    void OnDispatchGrant(IIapProduct product, string transactionId, bool restored, Action<bool> granted);
}
