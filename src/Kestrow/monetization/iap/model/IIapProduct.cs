using Kestrow.App.Randomness;
using Kestrow.Monetization.Iap.Store.Model;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>How a purchase attempt ended, as the store reported it.</summary>
public enum PurchaseOutcome
{
    Success,

    /// <summary>The player backed out in the store's dialog: nothing went wrong, so nothing is shown.</summary>
    Cancelled,

    Failed,

    /// <summary>The store holds the purchase for approval; it is reported as a purchase when approved.</summary>
    Pending,
}

/// <summary>A catalogue product as the purchase service sees it: names, kind, and what happens on an outcome.</summary>
public interface IIapProduct
{
    string ProductName { get; }

    string StoreId { get; }

    ProductType ProductType { get; }

    void OnSuccess();

    void OnFailed();

    /// <summary>A purchase that ended with neither a grant nor a failure to show (cancelled or pending).</summary>
    void OnClosed(PurchaseOutcome outcome);

    /// <summary>True for any of the product's store ids, retired ones included.</summary>
    bool MatchesAnyId(string id);
}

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

    /// <summary>Queues the product's answer to the outcome on the main thread; nothing for no product.</summary>
    void OnDispatchPurchaseCallback(IIapProduct? product, PurchaseOutcome outcome);

    /// <summary>
    /// Queues the grant of a store purchase on the main thread: the product's success, and the transaction kept
    /// as granted, unless it was granted before (a repeat of the store); <paramref name="granted"/> then hears
    /// whether this call granted it. A restored non-consumable is granted again, as its grant is the same each time.
    /// </summary>
    void OnDispatchGrant(IIapProduct product, string transactionId, bool restored, Action<bool> granted);
}

public sealed record IapServiceAdapters(IIapServiceContextsAdapter ContextsAdapter, IEngineStoreAdapterFactory EngineStoreAdapterFactory);

public sealed record IapServiceDependencies(
    ExchangeRateService ExchangeRateService,
    IIapTracking IapTracking,
    IRandomService RandomService,
    Ostrane.Features.PlayerPrefs.IFloatPlayerPrefs FloatPlayerPrefs);

public abstract class IapServiceFactoryBase
{
    public abstract IapService CreateInstance(IapServiceAdapters adapters, IapServiceDependencies dependencies);
}

/// <summary>The factory of the start-up: the plain service.</summary>
public sealed class AndroidIapServiceFactory : IapServiceFactoryBase
{
    public override IapService CreateInstance(IapServiceAdapters adapters, IapServiceDependencies dependencies) => new(adapters, dependencies);
}
