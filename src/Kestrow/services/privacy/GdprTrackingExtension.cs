using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Platform.Logging;

namespace Kestrow.Services.Privacy;

/// <summary>Analytics of the privacy consent; every action runs only with analytics consent.</summary>
public static class GdprTrackingExtension
{
    /// <summary>The player confirmed a refusal; true means the use stays allowed.</summary>
    public static void TrackGdprOptOut(this ITracking tracking, bool advertising, bool analytics) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0} {1}: {2} {3}: {4}", nameof(TrackGdprOptOut), GdprTrackingEvents.ParameterGdprAdvertising, advertising, GdprTrackingEvents.ParameterGdprAnalytics, analytics)),
            t => t.LogFirebaseEvent(1, GdprTrackingEvents.GdprOptOut,
            [
                new Parameter(GdprTrackingEvents.ParameterGdprAdvertising, advertising ? "True" : "False"),
                new Parameter(GdprTrackingEvents.ParameterGdprAnalytics, analytics ? "True" : "False"),
            ]));

    public static void TrackGdprAndTosConsent(this ITracking tracking) =>
        tracking.Track(
            t => t.Logger.Debug("TrackGdprAndTosConsent"),
            t => t.LogFirebaseEvent(1, GdprTrackingEvents.GdprPrivacyPolicyAndTosConsent, []));
}
