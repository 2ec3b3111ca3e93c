using Platform.Logging;

/// <summary>Analytics of the privacy consent; every action runs only with analytics consent.</summary>
public static class GdprTrackingExtension
{
    public const string GdprPrivacyPolicyAndTosConsent = "brisvane_pp_accept";

    public static void TrackGdprAndTosConsent(this ITracking tracking) =>
        tracking.Track(
            t => t.Logger.Debug("TrackGdprAndTosConsent"),
            t => t.LogFirebaseEvent(1, GdprPrivacyPolicyAndTosConsent, []));
}
