/*
 * Turns interstitial milestones and aggregated ad and purchase totals into partner events. Each
 * public method hands ITracking a debug line together with one or more channel actions. The
 * revenue methods all end in TrackAdjustAggregatedRevenue, which fills and sends the attribution
 * event, while the Facebook one also logs to that SDK directly. The event names for attribution
 * come from the ads configuration through the shared Adapter, so it must be set before those
 * actions run.
 */
using System.Globalization;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FacebookSdk;

namespace Kestrow.Monetization.Ads.Analytics;

/// <summary>The interstitial milestones and the aggregated events of the attribution channels.</summary>
public static partial class AdsTrackingExtension
{
    /// <summary>
    /// The milestones reuse Facebook's standard event names, and the parameter text tells which
    /// count was reached. This one puts it under fb_level, the other four under fb_description.
    /// </summary>
    public static void TrackInterstitials10(this ITracking tracking) =>
        tracking.Track(Debug(nameof(TrackInterstitials10)), Facebook("fb_mobile_level_achieved", null, new() { ["fb_level"] = "10_inters" }));

    public static void TrackInterstitials25(this ITracking tracking) =>
        tracking.Track(Debug(nameof(TrackInterstitials25)), Facebook("fb_mobile_achievement_unlocked", null, new() { ["fb_description"] = "25_inters" }));

    public static void TrackInterstitials50(this ITracking tracking) =>
        tracking.Track(Debug(nameof(TrackInterstitials50)), Facebook("fb_mobile_search", null, new() { ["fb_description"] = "50_inters" }));

    public static void TrackInterstitials75(this ITracking tracking) =>
        tracking.Track(Debug(nameof(TrackInterstitials75)), Facebook("fb_mobile_spent_credits", null, new() { ["fb_description"] = "75_inters" }));

    public static void TrackInterstitials100(this ITracking tracking) =>
        tracking.Track(Debug(nameof(TrackInterstitials100)), Facebook("fb_mobile_complete_registration", null, new() { ["fb_description"] = "100_inters" }));

    /// <summary>
    /// Matches the exact ordinal, so the caller has to pass each count as it is reached: 25 sends
    /// one event, 26 sends nothing, and a jump from 24 to 26 would miss that milestone.
    /// </summary>
    private static void TrackInterstitialMilestone(ITracking tracking, int ordinal)
    {
        switch (ordinal)
        {
            case 10: tracking.TrackInterstitials10(); break;
            case 25: tracking.TrackInterstitials25(); break;
            case 50: tracking.TrackInterstitials50(); break;
            case 75: tracking.TrackInterstitials75(); break;
            case 100: tracking.TrackInterstitials100(); break;
        }
    }

    /// <summary>
    /// The overload without an interval sends one fixed event name, whereas the other builds the
    /// interval into the name.
    /// </summary>
    public static void TrackAggregatedAdsWatchedFacebook(this ITracking tracking) =>
        tracking.Track(Debug(nameof(TrackAggregatedAdsWatchedFacebook)), Facebook("aggregated_ads_watched_fb", null));

    /// <summary>
    /// An interval of 20 logs the debug line TrackAggregatedAdsWatchedFacebook:20 and sends
    /// aggregated_20_ads_watched_FB. Each interval is therefore a separate event on the partner's
    /// side, not a parameter of a shared one.
    /// </summary>
    public static void TrackAggregatedAdsWatchedFacebook(this ITracking tracking, int interval) =>
        tracking.Track(
            Debug(nameof(TrackAggregatedAdsWatchedFacebook) + ":" + interval.ToString(CultureInfo.InvariantCulture)),
            Facebook(string.Format(CultureInfo.InvariantCulture, "aggregated_{0}_ads_watched_FB", interval), null));

    /// <summary>
    /// Passes two channel actions after the debug line: the first logs to the Facebook SDK, the
    /// second sends the attribution event. The debug text is built during this call, but the
    /// configured event name is read only when the second action runs.
    /// </summary>
    public static void TrackAggregatedRevenueFacebook(this ITracking tracking, float revenue, float adRevenue, float iapRevenue,
        float percentileInitialThreshold, float thresholdInitial, float thresholdRepeat, int eventNumber, string thresholdSource) =>
        tracking.Track(
            Debug(AggregatedLine(nameof(TrackAggregatedRevenueFacebook), revenue, adRevenue, iapRevenue, percentileInitialThreshold,
                thresholdInitial, thresholdRepeat, eventNumber, thresholdSource)),
            _ =>
            {
                // Both events carry the same revenue as their value, labelled as US dollars. The
                // split into ad and purchase revenue goes only to the attribution event.
                FB.LogAppEvent("fb_mobile_purchase", revenue, new Dictionary<string, object> { ["fb_currency"] = "USD" });
                FB.LogAppEvent("top_d7_inters_threshold", revenue, new Dictionary<string, object> { ["fb_currency"] = "USD" });
            },
            _ => TrackAdjustAggregatedRevenue(Adapter.GetAdsServiceConfig().AdjustAggregatedRevenueFacebook, revenue, adRevenue, iapRevenue,
                percentileInitialThreshold, thresholdInitial, thresholdRepeat, eventNumber, thresholdSource));

    /// <summary>
    /// Makes no Facebook SDK call. The static lambda only selects which configured event name to
    /// use, leaving the lookup to the moment of sending.
    /// </summary>
    public static void TrackAggregatedRevenueTikTok(this ITracking tracking, float revenue, float adRevenue, float iapRevenue,
        float percentileInitialThreshold, float thresholdInitial, float thresholdRepeat, int eventNumber, string thresholdSource) =>
        TrackAggregatedOnAdjust(tracking, nameof(TrackAggregatedRevenueTikTok), static config => config.AdjustAggregatedRevenueTikTok, revenue, adRevenue,
            iapRevenue, percentileInitialThreshold, thresholdInitial, thresholdRepeat, eventNumber, thresholdSource);

    /// <summary>
    /// Differs from the TikTok method only in its debug name and the configuration property it
    /// selects, so a change to the shared parameters belongs in TrackAggregatedOnAdjust.
    /// </summary>
    public static void TrackAggregatedRevenueSnapchat(this ITracking tracking, float revenue, float adRevenue, float iapRevenue,
        float percentileInitialThreshold, float thresholdInitial, float thresholdRepeat, int eventNumber, string thresholdSource) =>
        TrackAggregatedOnAdjust(tracking, nameof(TrackAggregatedRevenueSnapchat), static config => config.AdjustAggregatedRevenueSnapchat, revenue, adRevenue,
            iapRevenue, percentileInitialThreshold, thresholdInitial, thresholdRepeat, eventNumber, thresholdSource);

    /// <summary>An aggregated event sent to the attribution channel only, under the event name the ads configuration gives it when it is sent.</summary>
    private static void TrackAggregatedOnAdjust(ITracking tracking, string name, Func<IAdsServiceConfig, string> eventName, float revenue, float adRevenue,
        float iapRevenue, float percentileInitialThreshold, float thresholdInitial, float thresholdRepeat, int eventNumber, string thresholdSource) =>
        tracking.Track(
            Debug(AggregatedLine(name, revenue, adRevenue, iapRevenue, percentileInitialThreshold, thresholdInitial, thresholdRepeat, eventNumber, thresholdSource)),
            _ => TrackAdjustAggregatedRevenue(eventName(Adapter.GetAdsServiceConfig()), revenue, adRevenue, iapRevenue,
                percentileInitialThreshold, thresholdInitial, thresholdRepeat, eventNumber, thresholdSource));

    /// <summary>Sends the attribution event at once (the callers run it inside their own consent-gated action).</summary>
    public static void TrackAdjustAggregatedRevenue(string adjustEventName, float revenue, float adRevenue, float iapRevenue,
        float percentileInitialThreshold, float thresholdInitial, float thresholdRepeat, int eventNumber, string thresholdSource)
    {
        // The event is filled completely before trackEvent at the end, since parameters added
        // after sending would not be part of it.
        var adjustEvent = new AdjustEvent(adjustEventName);
        // Callback parameters carry the whole breakdown: the total, its ad and purchase parts, the
        // thresholds, the event's number and the threshold source. The currency is a fixed label
        // and no amount is converted here.
        adjustEvent.addCallbackParameter("currency", "USD");
        adjustEvent.addCallbackParameter("revenue", Number(revenue));
        adjustEvent.addCallbackParameter("ad_revenue", Number(adRevenue));
        adjustEvent.addCallbackParameter("iap_revenue", Number(iapRevenue));
        adjustEvent.addCallbackParameter("perc_initial_threshold", Number(percentileInitialThreshold));
        adjustEvent.addCallbackParameter("threshold_initial", Number(thresholdInitial));
        adjustEvent.addCallbackParameter("threshold_repeat", Number(thresholdRepeat));
        adjustEvent.addCallbackParameter("event_number", eventNumber.ToString(CultureInfo.InvariantCulture));
        adjustEvent.addCallbackParameter("threshold_source", thresholdSource);
        // Partner parameters are a separate set in the Adjust SDK, so currency and revenue are
        // repeated here. The breakdown and thresholds are not passed on to partners.
        adjustEvent.addPartnerParameter("currency", "USD");
        adjustEvent.addPartnerParameter("revenue", Number(revenue));
        Adjust.trackEvent(adjustEvent);
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the device's language: 1.5 is sent as
    /// 1.5, never as 1,5.
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds the debug text for all three channels, with the operation name first. The
    /// placeholders are positional, so a new value needs its place in both the format string and
    /// the argument list.
    /// </summary>
    private static string AggregatedLine(string operation, float revenue, float adRevenue, float iapRevenue, float percentileInitialThreshold,
        float thresholdInitial, float thresholdRepeat, int eventNumber, string thresholdSource) =>
        string.Format(CultureInfo.InvariantCulture,
            "{0}, revenue({1}), adRevenue({2}), iapRevenue({3}), percentileInitialThreshold({4}), thresholdInitial({5}), thresholdRepeat({6}), eventNumber({7}), thresholdSource({8})",
            operation, revenue, adRevenue, iapRevenue, percentileInitialThreshold, thresholdInitial, thresholdRepeat, eventNumber, thresholdSource);
}
