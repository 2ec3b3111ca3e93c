using System.Globalization;
using System.Text.RegularExpressions;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using static global::Kestrow.Monetization.Iap.Model.IapTrackingTexts;
using Kestrow.Monetization.Iap.Store.Model;

namespace Kestrow.Monetization.Iap.Model;

/// <summary>The names of purchase analytics.</summary>
public static class IapTrackingEvents
{
    public const string PurchaseStart = "purchase_start";
    public const string PurchaseEnd = "purchase_end";
    public const string PurchaseCompleted = "purchase_completed";
    public const string PurchaseFailed = "purchase_failed";
    public const string PurchaseStatusSuccess = "success";
    public const string PurchaseStatusUnknown = "unknown";
    public const string PurchaseStatusInvalidProduct = "invalid_product";
    public const string PurchaseStatusRestore = "restore_purchase";
    public const string ParameterPurchaseResult = "result";
    public const string ParameterPurchaseFunnelId = "funnel_id";
    public const string ParameterPurchaseProductId = "product_id";
    public const string ParameterPurchaseTrigger = "location";
    public const string ParameterPurchaseRevenueType = "revenue_type";
    public const string ParameterPurchaseGrossRevenue = "gross_revenue";
    public const string ParameterPurchaseTransactionId = "transaction_id";
    public const string ParameterPurchaseValue = "value";
    public const string ParameterPurchaseCurrency = "currency";
    public const string ParameterPriceNet = "price_net";
    public const string ParameterPriceUsdNet = "price_usd_net";

    public const string ParameterItemId = "item_id";
    public const string ParameterPrice = "price";
    public const string ParameterLocation = "location";
    public const string ParameterCurrency = "currency";
    public const string ParameterTransactionId = "transaction_id";
}

/// <summary>The texts purchase analytics share.</summary>
public static class IapTrackingTexts
{
    /// <summary>A store price as the analytics write it: general format with a point, as en-US writes it ("4.99").</summary>
    public static string PriceText(StoreProduct product) => product.Metadata.LocalizedPrice.ToString(NumberFormatInfo.InvariantInfo);
}

/// <summary>A purchase handed to the store.</summary>
public readonly record struct PurchaseStartTrackingData(
    string ProductId, string Price, double PriceInUsd, double Value, string Currency, string FunnelId, string Trigger)
{
    public PurchaseStartTrackingData(StoreProduct product, double priceInUsd, string funnelId, string trigger)
        : this(product.Id, PriceText(product), priceInUsd,
            (double)product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode, funnelId, trigger)
    {
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "ProductId: {0}, Price: {1}, Currency: {2}, PriceInUsd: {3}, FunnelId: {4}, Trigger: {5}", ProductId, Price, Currency, PriceInUsd, FunnelId, Trigger);
}

/// <summary>The end of a purchase attempt, successful or not.</summary>
public readonly record struct PurchaseEndTrackingData(
    string ProductId, string TransactionId, string Price, double PriceInUsd, double Value, string Currency, string Result, string FunnelId, string Trigger)
{
    public PurchaseEndTrackingData(StoreProduct product, double priceInUsd, string funnelId, string trigger, string result)
        : this(product.Id, product.TransactionId, PriceText(product), priceInUsd,
            (double)product.Metadata.LocalizedPrice, product.Metadata.IsoCurrencyCode, result, funnelId, trigger)
    {
    }

    public PurchaseEndTrackingData(string productId, string funnelId, string trigger, string result)
        : this(productId, "", "", 0, 0, "", result, funnelId, trigger)
    {
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "ProductId: {0}, TransactionId: {1}, Price: {2}, Currency: {3}, PriceInUsd: {4}, Result: {5}, FunnelId: {6}, Trigger: {7}",
        ProductId, TransactionId, Price, Currency, PriceInUsd, Result, FunnelId, Trigger);
}

public interface IIapTracking
{
    void TrackPurchaseStart(PurchaseStartTrackingData data);

    void TrackPurchaseComplete(PurchaseEndTrackingData data);

    void TrackPurchaseFailed(PurchaseEndTrackingData data);

    void TrackPurchaseEnd(PurchaseEndTrackingData data, float storeCommission);
}

/// <summary>
/// Reports purchase attempts through the analytics facade: "purchase_start" when handed to the store,
/// "purchase_end" when it ends, and an attribution event with revenue for a completed purchase or without for a
/// failed one. The records are values, so a queued event keeps the funnel id and location of its own attempt.
/// </summary>
public sealed class IapTracking(ITracking? tracking, float storeCommission, string adjustPurchase, string adjustPurchaseFailed) : IIapTracking
{
    private static readonly Regex ItemName = new(@".*\.(\w+)", RegexOptions.CultureInvariant);

    private readonly float _storeCommission = storeCommission;

    /// <summary>"com.x.NoAds" → "noads": the name after the last dot, in lower case.</summary>
    public static string ItemId(string productId) => ItemName.Replace(productId, "$1").ToLowerInvariant();

    public void TrackPurchaseStart(PurchaseStartTrackingData data) => Facade?.Track(
        t => t.Logger.Debug(string.Format("{0} Data: {1}", nameof(TrackPurchaseStart), data)),
        t => t.LogFirebaseEvent(2, IapTrackingEvents.PurchaseStart,
        [
            new Parameter(IapTrackingEvents.ParameterItemId, ItemId(data.ProductId)),
            new Parameter(IapTrackingEvents.ParameterPrice, data.Value),
            new Parameter(IapTrackingEvents.ParameterLocation, data.Trigger),
            new Parameter(IapTrackingEvents.ParameterCurrency, data.Currency),
            new Parameter(IapTrackingEvents.ParameterPurchaseFunnelId, data.FunnelId),
            new Parameter(IapTrackingEvents.ParameterPriceNet, Net(data.Value)),
            new Parameter(IapTrackingEvents.ParameterPriceUsdNet, Net(data.PriceInUsd)),
        ]));

    public void TrackPurchaseComplete(PurchaseEndTrackingData data) => Facade?.Track(
        t => t.Logger.Debug(string.Format("{0} Data: {1}", nameof(TrackPurchaseComplete), data)),
        _ =>
        {
            var adjustEvent = new AdjustEvent(adjustPurchase);
            AddCallbackParameters(adjustEvent, data);
            adjustEvent.addCallbackParameter(IapTrackingEvents.ParameterPurchaseRevenueType, _storeCommission == 0f ? "gross" : "net");
            adjustEvent.addCallbackParameter(IapTrackingEvents.ParameterPurchaseGrossRevenue, data.Value.ToString("N2", CultureInfo.CurrentCulture));
            adjustEvent.setTransactionId(data.TransactionId);
            adjustEvent.setRevenue(Net(data.Value), data.Currency);
            Adjust.trackEvent(adjustEvent);
        },
        _ => TrackPurchaseEnd(data, _storeCommission));

    public void TrackPurchaseFailed(PurchaseEndTrackingData data) => Facade?.Track(
        t => t.Logger.Debug(string.Format("{0} Data: {1}", nameof(TrackPurchaseFailed), data)),
        _ =>
        {
            var adjustEvent = new AdjustEvent(adjustPurchaseFailed);
            AddCallbackParameters(adjustEvent, data);
            Adjust.trackEvent(adjustEvent);
        },
        _ => TrackPurchaseEnd(data, _storeCommission));

    public void TrackPurchaseEnd(PurchaseEndTrackingData data, float storeCommission) =>
        Facade?.LogFirebaseEvent(1, IapTrackingEvents.PurchaseEnd,
        [
            new Parameter(IapTrackingEvents.ParameterItemId, data.ProductId),
            new Parameter(IapTrackingEvents.ParameterTransactionId, data.TransactionId),
            new Parameter(IapTrackingEvents.ParameterPrice, data.Value),
            new Parameter(IapTrackingEvents.ParameterCurrency, data.Currency),
            new Parameter(IapTrackingEvents.ParameterLocation, data.Trigger),
            new Parameter(IapTrackingEvents.ParameterPurchaseResult, data.Result),
            new Parameter(IapTrackingEvents.ParameterPurchaseFunnelId, data.FunnelId),
            new Parameter(IapTrackingEvents.ParameterPriceNet, data.Value * (1 - storeCommission)),
            new Parameter(IapTrackingEvents.ParameterPriceUsdNet, data.PriceInUsd * (1 - storeCommission)),
        ]);

    /// <summary>The facade given, else the app's (none in a world without analytics: nothing is sent).</summary>
    private ITracking? Facade => tracking ?? Tracking.Instance;

    private double Net(double value) => value * (1 - _storeCommission);

    private static void AddCallbackParameters(AdjustEvent adjustEvent, PurchaseEndTrackingData data)
    {
        adjustEvent.addCallbackParameter(IapTrackingEvents.ParameterPurchaseProductId, data.ProductId);
        adjustEvent.addCallbackParameter(IapTrackingEvents.ParameterPurchaseTrigger, data.Trigger);
        adjustEvent.addCallbackParameter(IapTrackingEvents.ParameterPurchaseResult, data.Result);
    }
}
