using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Services.AdjustSdk;

/// <summary>Analytics of attribution; every action runs only with analytics consent.</summary>
public static class AdjustTrackingExtension
{
    /// <summary>A changed attribution: its campaign, ad group and network as the campaign details.</summary>
    public static void TrackAdjustCampaign(this ITracking tracking, AdjustAttribution attribution) =>
        tracking.Track(
            t => t.Logger.Debug("TrackAdjustCampaign"),
            t => t.LogFirebaseEvent(1, FirebaseAnalytics.EventCampaignDetails,
            [
                new Parameter(FirebaseAnalytics.ParameterCampaign, attribution.campaign ?? string.Empty),
                new Parameter(FirebaseAnalytics.ParameterMedium, attribution.adgroup ?? string.Empty),
                new Parameter(FirebaseAnalytics.ParameterSource, attribution.network ?? string.Empty),
            ]));
}
