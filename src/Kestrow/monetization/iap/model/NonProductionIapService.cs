using System.Globalization;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.Monetization.Iap.Store.Model;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>
/// The purchase service of non-production builds: every purchase succeeds after one second at a fixed price in
/// euros, reported to analytics like a real one, without reaching a store.
/// </summary>
public class NonProductionIapService(IapServiceAdapters adapters, IapServiceDependencies dependencies) : IapService(adapters, dependencies)
{
    public const string Currency = "EUR";
    public const string TransactionId = "123456";
    public const string Result = "successful";

    /// <summary>1234567.89: 123456789 with two decimal places.</summary>
    public static readonly decimal Price = new(123456789, 0, 0, false, 2);

    public override string GetLocalCurrencyCode(IStoreController storeController) => Currency;

    /// <summary>The trigger is not used: the simulated purchase reports none.</summary>
    public override async Task BuyProduct(string productName, string trigger)
    {
        // The en-US form of a plain decimal ("1234567.89"); the invariant culture writes it the same, and is the only
        // culture a build without globalisation data has.
        var price = Price.ToString(CultureInfo.InvariantCulture);
        IapTracking.TrackPurchaseStart(new PurchaseStartTrackingData(productName, price, 0, 0, Currency, FunnelId, ""));
        ContextsAdapter.OnPurchasingStarted();
        await StartupSteps.FrameDelay(TimeSpan.FromSeconds(1), CancellationToken.None);
        IapTracking.TrackPurchaseComplete(new PurchaseEndTrackingData(productName, TransactionId, price, GetProductPriceInUsDollars(Currency, Price), 0,
            Currency, Result, FunnelId, ""));
        ContextsAdapter.OnPurchasingComplete();
        ContextsAdapter.SetPendingProductValue((double)Price);
        DispatchPurchaseCallback(Products.FirstOrDefault(p => string.Equals(p.ProductName, productName, StringComparison.Ordinal)), true);
    }
}
