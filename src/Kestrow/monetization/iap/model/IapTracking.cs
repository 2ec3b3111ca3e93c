using System.Globalization;
using System.Text.RegularExpressions;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Monetization.Iap.Model;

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
