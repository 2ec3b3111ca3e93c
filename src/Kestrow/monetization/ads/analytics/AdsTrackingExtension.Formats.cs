/*
 * Turns ad callbacks into analytics events by handing ITracking.Track an ordered list of actions:
 * a debug line first, then a Facebook event for some operations, then the Firebase event. The
 * Firebase parameters are built inside lambdas from the shared runs, so they are evaluated when
 * the action runs, while debug lines, Facebook dictionaries and ordinals are fixed at the call.
 * Revenue operations append a second Firebase event, "ad_impression", carrying the same amount.
 * Operations that send pacing parameters or an ordinal need the context adapter installed
 * beforehand, since reading it otherwise throws.
 */
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Monetization.Ads.Analytics;

/// <summary>The events of banners, interstitials, rewarded videos and cross-promotion impressions.</summary>
public static partial class AdsTrackingExtension
{
    /// <summary>
    /// The start timestamp depends only on startTs, but "ad_seconds" is computed when the action
    /// runs, so a delayed action reports a longer time. Pacing works the same way: with a 60-second
    /// interval, 45 seconds elapsed and 3 of 3 skips used, the event closes with 15, 0 and "skips".
    /// </summary>
    public static void TrackBannerClick(this ITracking tracking, AdCallParameters parameters, string funnel, DateTime startTs, string network) =>
        tracking.Track(
            Debug(nameof(TrackBannerClick)),
            t => t.LogFirebaseEvent(1, "ad_clicked",
            [
                .. AdCall("banner", funnel, parameters),
                StartTs(startTs),
                AdSeconds(startTs),
                new Parameter("network", network),
                .. PacingParameters(),
            ]));

    /// <summary>
    /// Takes no AdCallParameters, so the event has no "feature" or "ad_location", and the funnel is
    /// passed separately. The amount goes out twice, as "revenue" in "ad_revenue_paid" and as
    /// "value" in the "ad_impression" that follows, so adding up both events would double it.
    /// </summary>
    public static void TrackBannerRevenue(this ITracking tracking, double revenue, string country, string network, string adUnitId,
        string creativeId, DateTime startTs, string funnel) =>
        tracking.Track(
            Debug(nameof(TrackBannerRevenue)),
            t => t.LogFirebaseEvent(1, "ad_revenue_paid",
            [
                new Parameter("ad_type", "banner"),
                .. Revenue(revenue, country, network, adUnitId, creativeId),
                StartTs(startTs),
                new Parameter("ad_funnel", funnel),
                AdSeconds(startTs),
                .. PacingParameters(),
            ]),
            AdImpression("banner", network, adUnitId, revenue));

    /// <summary>
    /// The interstitial now on screen is the stored total + 1; at 10, 25, 50, 75 and 100 its milestone event is
    /// tracked first, whenever a show meets that ordinal.
    /// </summary>
    public static void TrackInterstitialShow(this ITracking tracking, AdCallParameters parameters, string funnel, string country,
        string network, string adUnitId)
    {
        // Must be read before the caller raises the stored total: with 24 stored this is
        // interstitial 25, but after an increment it would be 26 and the milestone would be
        // missed. A missing adapter throws here, before anything is tracked.
        var ordinal = Adapter.GetTotalInterstitials() + 1;
        // Runs before the show's own Track call, so the milestone's actions are handed over ahead
        // of "ad_show".
        TrackInterstitialMilestone(tracking, ordinal);
        // The helper returns a new dictionary, so the three keys added below stay with this event.
        // Facebook receives "inters" where Firebase receives "interstitial"; the two names are
        // separate values in the sent data.
        var facebookParameters = FacebookAdCall("inters", funnel, parameters);
        facebookParameters["country"] = country;
        facebookParameters["network"] = network;
        facebookParameters["adUnitId"] = adUnitId;
        tracking.Track(
            Debug("TrackInterstitialShow - parameters: " + parameters),
            Facebook("AdImpression", null, facebookParameters),
            t =>
            {
                // Set before the event is logged because Firebase attaches user properties to
                // later events; in the reverse order "ad_show" would carry the previous count. The
                // captured ordinal keeps its value from the call even if the stored total changes
                // before this runs.
                t.SetFirebaseUserProperty("total_interstitials", ordinal.ToString(System.Globalization.CultureInfo.InvariantCulture));
                // Spelled out instead of using AdCall because the funnel comes after the feature
                // and location here, whereas AdCall puts it second.
                t.LogFirebaseEvent(1, "ad_show",
                [
                    new Parameter("ad_type", "interstitial"),
                    new Parameter("feature", parameters.Feature),
                    new Parameter("ad_location", parameters.AdLocation),
                    new Parameter("ad_funnel", funnel),
                    .. ServedBy(country, network, adUnitId),
                    .. PacingParameters(),
                ]);
            });
    }

    /// <summary>
    /// Facebook gets the call's type, location, feature and funnel with 0.1 as the value to sum;
    /// the network, start time and pacing go to Firebase alone.
    /// </summary>
    public static void TrackInterstitialClick(this ITracking tracking, AdCallParameters parameters, string funnel, DateTime startTs, string network) =>
        tracking.Track(
            Debug(nameof(TrackInterstitialClick)),
            Facebook("AdClick", 0.1f, FacebookAdCall("inters", funnel, parameters)),
            t => t.LogFirebaseEvent(1, "ad_clicked",
            [
                .. AdCall("interstitial", funnel, parameters),
                StartTs(startTs),
                AdSeconds(startTs),
                new Parameter("network", network),
                .. PacingParameters(),
            ]));

    /// <summary>
    /// Sends the call's "details", which the interstitial show, click, fail and revenue events
    /// leave out of their Firebase parameters.
    /// </summary>
    public static void TrackInterstitialComplete(this ITracking tracking, AdCallParameters parameters, string funnel, string country,
        string network, string adUnitId, DateTime startTs) =>
        tracking.Track(
            Debug(nameof(TrackInterstitialComplete)),
            t => t.LogFirebaseEvent(1, "ad_complete",
            [
                .. AdCall("interstitial", funnel, parameters),
                StartTs(startTs),
                new Parameter("details", parameters.Details),
                .. ServedBy(country, network, adUnitId),
                .. PacingParameters(),
            ]));

    /// <summary>
    /// FailLine formats the log text at the call, and the same error values go into the event
    /// through FailReason, with the network's numeric code sent as text. No pacing is sent, so this
    /// operation does not read the adapter.
    /// </summary>
    public static void TrackInterstitialFail(this ITracking tracking, AdCallParameters parameters, string errorCode, string errorMessage,
        int adNetworkErrorCode, string adNetworkErrorMessage, string funnel, DateTime startTs) =>
        tracking.Track(
            Debug(FailLine(nameof(TrackInterstitialFail), parameters, errorCode, errorMessage, adNetworkErrorCode, adNetworkErrorMessage, funnel)),
            t => t.LogFirebaseEvent(2, "ad_fail",
            [
                new Parameter("ad_type", "interstitial"),
                new Parameter("ad_funnel", funnel),
                .. FailReason(errorCode, errorMessage, adNetworkErrorCode, adNetworkErrorMessage),
                new Parameter("feature", parameters.Feature),
                StartTs(startTs),
                AdSeconds(startTs),
                new Parameter("ad_location", parameters.AdLocation),
            ]));

    /// <summary>
    /// Revenue expands to amount, country, network, ad unit and creative, in that order.
    /// AdImpression is a separate action placed last, so it follows "ad_revenue_paid" and repeats
    /// the amount without the feature, location or funnel.
    /// </summary>
    public static void TrackInterstitialRevenue(this ITracking tracking, AdCallParameters parameters, string funnel, double revenue,
        string country, string network, string adUnitId, string creativeId, DateTime startTs) =>
        tracking.Track(
            Debug("TrackInterstitialRevenue - parameters: " + parameters),
            t => t.LogFirebaseEvent(1, "ad_revenue_paid",
            [
                new Parameter("ad_type", "interstitial"),
                new Parameter("feature", parameters.Feature),
                new Parameter("ad_location", parameters.AdLocation),
                new Parameter("ad_funnel", funnel),
                .. Revenue(revenue, country, network, adUnitId, creativeId),
                StartTs(startTs),
                AdSeconds(startTs),
                .. PacingParameters(),
            ]),
            AdImpression("interstitial", network, adUnitId, revenue));

    /// <summary>
    /// Reads no ordinal, so the adapter is first touched when the Firebase action builds the pacing
    /// values, not at the call. The value to sum on Facebook is 0.02, against none for an
    /// interstitial show.
    /// </summary>
    public static void TrackRewardedVideoShow(this ITracking tracking, AdCallParameters parameters, string funnel) =>
        tracking.Track(
            Debug(string.Format("{0} - parameters: {1}", nameof(TrackRewardedVideoShow), parameters)),
            Facebook("AdImpression", 0.02f, FacebookRewardedCall(funnel, parameters)),
            t => t.LogFirebaseEvent(1, "ad_show",
            [
                .. RewardedCall(funnel, parameters),
                .. PacingParameters(),
            ]));

    /// <summary>The video now completing is the stored total + 1, read at the call.</summary>
    public static void TrackRewardedVideoComplete(this ITracking tracking, AdCallParameters parameters, string funnel, string country,
        string network, string adUnitId, DateTime startTs)
    {
        // Call this before the stored total is raised: with 4 stored, the video now completing is
        // number 5.
        var ordinal = Adapter.GetTotalRewardedVideos() + 1;
        tracking.Track(
            Debug(nameof(TrackRewardedVideoComplete)),
            t =>
            {
                // The property comes first so that the "ad_complete" logged next already carries
                // the new count.
                t.SetFirebaseUserProperty("total_rewarded", ordinal.ToString(System.Globalization.CultureInfo.InvariantCulture));
                t.LogFirebaseEvent(1, "ad_complete",
                [
                    .. RewardedCall(funnel, parameters),
                    .. ServedBy(country, network, adUnitId),
                    StartTs(startTs),
                    AdSeconds(startTs),
                    .. PacingParameters(),
                ]);
            });
    }

    /// <summary>
    /// The same call is typed "rewarded" for Firebase and "rewarded_video" for Facebook; both
    /// helpers include the call's "details".
    /// </summary>
    public static void TrackRewardedVideoClick(this ITracking tracking, AdCallParameters parameters, string funnel, DateTime startTs, string network) =>
        tracking.Track(
            Debug(nameof(TrackRewardedVideoClick)),
            Facebook("AdClick", 0.1f, FacebookRewardedCall(funnel, parameters)),
            t => t.LogFirebaseEvent(1, "ad_clicked",
            [
                .. RewardedCall(funnel, parameters),
                StartTs(startTs),
                AdSeconds(startTs),
                new Parameter("network", network),
                .. PacingParameters(),
            ]));

    /// <summary>
    /// Uses AdCall rather than RewardedCall because "details" closes this event instead of
    /// following the location; switching helpers without removing the last parameter would send it
    /// twice.
    /// </summary>
    public static void TrackRewardedVideoFail(this ITracking tracking, AdCallParameters parameters, string errorCode, string errorMessage,
        int adNetworkErrorCode, string adNetworkErrorMessage, string funnel, DateTime startTs) =>
        tracking.Track(
            Debug(FailLine(nameof(TrackRewardedVideoFail), parameters, errorCode, errorMessage, adNetworkErrorCode, adNetworkErrorMessage, funnel)),
            t => t.LogFirebaseEvent(1, "ad_fail",
            [
                .. AdCall("rewarded", funnel, parameters),
                .. FailReason(errorCode, errorMessage, adNetworkErrorCode, adNetworkErrorMessage),
                StartTs(startTs),
                AdSeconds(startTs),
                new Parameter("details", parameters.Details),
            ]));

    /// <summary>
    /// Opens with the full rewarded call, including "details", and then the revenue run; the
    /// "ad_impression" after it identifies the format as "rewarded" and carries the same amount.
    /// </summary>
    public static void TrackRewardedVideoRevenue(this ITracking tracking, AdCallParameters parameters, string funnel, double revenue,
        string country, string network, string adUnitId, string creativeId, DateTime startTs) =>
        tracking.Track(
            Debug(nameof(TrackRewardedVideoRevenue)),
            t => t.LogFirebaseEvent(1, "ad_revenue_paid",
            [
                .. RewardedCall(funnel, parameters),
                .. Revenue(revenue, country, network, adUnitId, creativeId),
                StartTs(startTs),
                AdSeconds(startTs),
                .. PacingParameters(),
            ]),
            AdImpression("rewarded", network, adUnitId, revenue));

    /// <summary>
    /// Shares the name "ad_impression" with the event that follows paid revenue, but carries just
    /// "ad_type" and no value or currency, so the parameters tell the two apart. It reads no pacing
    /// and therefore works without the adapter.
    /// </summary>
    public static void TrackCrossPromoImpression(this ITracking tracking) =>
        tracking.Track(
            Debug(nameof(TrackCrossPromoImpression)),
            t => t.LogFirebaseEvent(1, "ad_impression", [new Parameter("ad_type", "xpromo_mvp")]));
}
