/*
 * Reports the top-user event through one Track call: a debug line, an attribution event with the
 * configured token, and topuser_ltv_days without parameters.
 */
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;

namespace Kestrow.Monetization.Ads.Model;

public static class CpeCampaignV2TrackingExtension
{
    public static void TrackTopUserLtv(this ITracking tracking) =>
        tracking.Track(
            t => t.Logger.Debug("TrackTopUserLtv tracked"),
            _ => Adjust.trackEvent(new AdjustEvent(Contexts.sharedInstance.config.service.AdjustTopUserLtvDays)),
            t => t.LogFirebaseEvent(1, "topuser_ltv_days", []));
}
