/*
 * Reports a reached interstitial tier through one Track call with three callbacks: a debug line,
 * an attribution event whose token comes from the service configuration, and an analytics event
 * named by CpeCampaignTrackingEvents. The tier is mapped separately in the last two, so a new tier
 * needs an arm in both switches or it throws ArgumentOutOfRangeException.
 */
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;

namespace Kestrow.Monetization.Ads.Model;

public static class CpeCampaignTrackingExtension
{
    /// <summary>The tier reached: an attribution event with the tier's token (none when it is empty) and the analytics event of the tier.</summary>
    public static void TrackTopInterstitial(this ITracking tracking, InterstitialTier tier) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0} {1}", nameof(TrackTopInterstitial), tier)),
            _ =>
            {
                var service = Contexts.sharedInstance.config.service;
                // Top20PercentInterstitial, for example, selects AdjustTop20PercentInterstitial
                // here and top20perc_interstitial in the analytics callback.
                var token = tier switch
                {
                    InterstitialTier.Top30PercentInterstitial => service.AdjustTop30PercentInterstitial,
                    InterstitialTier.Top20PercentInterstitial => service.AdjustTop20PercentInterstitial,
                    InterstitialTier.Top10PercentInterstitial => service.AdjustTop10PercentInterstitial,
                    _ => throw new ArgumentOutOfRangeException(nameof(tier)),
                };
                // A null or empty token skips only the attribution event; the analytics callback
                // does not depend on it.
                if (!string.IsNullOrEmpty(token)) Adjust.trackEvent(new AdjustEvent(token));
            },
            t => t.LogFirebaseEvent(1, tier switch
            {
                InterstitialTier.Top30PercentInterstitial => CpeCampaignTrackingEvents.Top30PercentInterstitial,
                InterstitialTier.Top20PercentInterstitial => CpeCampaignTrackingEvents.Top20PercentInterstitial,
                InterstitialTier.Top10PercentInterstitial => CpeCampaignTrackingEvents.Top10PercentInterstitial,
                _ => throw new ArgumentOutOfRangeException(nameof(tier)),
            }, []));
}
