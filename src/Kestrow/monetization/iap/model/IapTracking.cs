/*
 * Turns each purchase attempt into analytics calls. A start produces one Firebase event; a
 * completion or a failure builds an Adjust event and also passes the same data to
 * TrackPurchaseEnd, which sends the Firebase end event. These entry points hand their work to
 * ITracking.Track as callbacks, the first of which logs the data. The start and end events of one
 * attempt carry the same funnel id only if the caller puts it in both records.
 */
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
    /// <summary>
    /// The greedy prefix runs to the last dot that a word character follows. An id without such a
    /// dot does not match, so Replace returns it whole and "NoAds" becomes "noads".
    /// </summary>
    private static readonly Regex ItemName = new(@".*\.(\w+)", RegexOptions.CultureInvariant);

    /// <summary>
    /// Null turns reporting off: the tracking methods reach it through a null-conditional call and
    /// then do nothing.
    /// </summary>
    private readonly ITracking? _tracking = tracking;
    /// <summary>
    /// The store's share as a fraction of the price, not a percentage.
    /// </summary>
    private readonly float _storeCommission = storeCommission;
    private readonly string _adjustPurchase = adjustPurchase;
    private readonly string _adjustPurchaseFailed = adjustPurchaseFailed;

    /// <summary>"com.x.NoAds" → "noads": the name after the last dot, in lower case.</summary>
    public static string ItemId(string productId) => ItemName.Replace(productId, "$1").ToLowerInvariant();

    /// <summary>
    /// The price sent is the numeric Value; the Price text of the record appears only in the log
    /// line.
    /// </summary>
    public void TrackPurchaseStart(PurchaseStartTrackingData data) => _tracking?.Track(
        t => t.Logger.Debug(string.Format("{0} Data: {1}", nameof(TrackPurchaseStart), data)),
        t => t.LogFirebaseEvent(2, IapTrackingEvents.PurchaseStart,
        [
            new Parameter(FirebaseAnalytics.ParameterItemId, ItemId(data.ProductId)),
            new Parameter(FirebaseAnalytics.ParameterPrice, data.Value),
            new Parameter(FirebaseAnalytics.ParameterLocation, data.Trigger),
            new Parameter(FirebaseAnalytics.ParameterCurrency, data.Currency),
            new Parameter(IapTrackingEvents.ParameterPurchaseFunnelId, data.FunnelId),
            new Parameter(IapTrackingEvents.ParameterPriceNet, Net(data.Value)),
            new Parameter(IapTrackingEvents.ParameterPriceUsdNet, Net(data.PriceInUsd)),
        ]));

    public void TrackPurchaseComplete(PurchaseEndTrackingData data) => _tracking?.Track(
        t => t.Logger.Debug(string.Format("{0} Data: {1}", nameof(TrackPurchaseComplete), data)),
        _ =>
        {
            var adjustEvent = new AdjustEvent(_adjustPurchase);
            AddCallbackParameters(adjustEvent, data);
            // With a commission of exactly 0, Net returns the price unchanged, so the revenue set
            // below is labelled gross; any other commission makes it net.
            adjustEvent.addCallbackParameter(IapTrackingEvents.ParameterPurchaseRevenueType, _storeCommission == 0f ? "gross" : "net");
            adjustEvent.addCallbackParameter(IapTrackingEvents.ParameterPurchaseGrossRevenue, data.Value.ToString("N2", CultureInfo.CurrentCulture));
            adjustEvent.setTransactionId(data.TransactionId);
            // Revenue is the amount after commission, in the purchase's own currency; the callback
            // parameter above keeps the amount before it.
            adjustEvent.setRevenue(Net(data.Value), data.Currency);
            Adjust.trackEvent(adjustEvent);
        },
        _ => TrackPurchaseEnd(data, _storeCommission));

    /// <summary>
    /// The Adjust event carries neither revenue nor a transaction id, but the Firebase end event
    /// still gets the record's amounts, which are 0 when no store product was known.
    /// </summary>
    public void TrackPurchaseFailed(PurchaseEndTrackingData data) => _tracking?.Track(
        t => t.Logger.Debug(string.Format("{0} Data: {1}", nameof(TrackPurchaseFailed), data)),
        _ =>
        {
            var adjustEvent = new AdjustEvent(_adjustPurchaseFailed);
            AddCallbackParameters(adjustEvent, data);
            Adjust.trackEvent(adjustEvent);
        },
        _ => TrackPurchaseEnd(data, _storeCommission));

    /// <summary>
    /// Applies the commission passed in, not the field, so a direct caller can report another rate.
    /// TrackPurchaseComplete and TrackPurchaseFailed both pass the field.
    /// </summary>
    public void TrackPurchaseEnd(PurchaseEndTrackingData data, float storeCommission) =>
        _tracking?.LogFirebaseEvent(1, IapTrackingEvents.PurchaseEnd,
        [
            new Parameter(FirebaseAnalytics.ParameterItemId, data.ProductId),
            new Parameter(FirebaseAnalytics.ParameterTransactionId, data.TransactionId),
            new Parameter(FirebaseAnalytics.ParameterPrice, data.Value),
            new Parameter(FirebaseAnalytics.ParameterCurrency, data.Currency),
            new Parameter(FirebaseAnalytics.ParameterLocation, data.Trigger),
            new Parameter(IapTrackingEvents.ParameterPurchaseResult, data.Result),
            new Parameter(IapTrackingEvents.ParameterPurchaseFunnelId, data.FunnelId),
            new Parameter(IapTrackingEvents.ParameterPriceNet, data.Value * (1 - storeCommission)),
            new Parameter(IapTrackingEvents.ParameterPriceUsdNet, data.PriceInUsd * (1 - storeCommission)),
        ]);

    /// <summary>
    /// A value of 10 at a commission of 0.3 gives about 7.
    /// </summary>
    private double Net(double value) => value * (1 - _storeCommission);

    private static void AddCallbackParameters(AdjustEvent adjustEvent, PurchaseEndTrackingData data)
    {
        adjustEvent.addCallbackParameter(IapTrackingEvents.ParameterPurchaseProductId, data.ProductId);
        adjustEvent.addCallbackParameter(IapTrackingEvents.ParameterPurchaseTrigger, data.Trigger);
        adjustEvent.addCallbackParameter(IapTrackingEvents.ParameterPurchaseResult, data.Result);
    }
}
