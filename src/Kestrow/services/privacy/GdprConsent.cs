using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Services.Privacy;

/// <summary>How the stored answers switch the analytics of this session.</summary>
public static class GdprConsent
{
    public static GdprStatus Analytics(AppContext app) => app.GdprAnalyticsOrDefault(GdprStatus.NotAffected);

    public static GdprStatus Advertising(AppContext app) => app.GdprAdvertisingOrDefault(GdprStatus.NotAffected);

    /// <summary>Consent means the status is not <see cref="GdprStatus.OptOut"/>.</summary>
    public static bool Allows(GdprStatus status) => status != GdprStatus.OptOut;

    /// <summary>
    /// Whether the player still has to answer the GDPR popup: until then nothing identifying may leave, so the
    /// facade keeps holding its events.
    /// </summary>
    public static bool IsUndecided(AppContext app) =>
        app.isUserAffectedByGdpr && (!app.hasGdprAge || app.gdprAge.Value != GdprStatus.OptIn);

    public static void Apply(Contexts contexts)
    {
        var analytics = Allows(Analytics(contexts.app));
        Tracking.Instance?.SetGdprConsent(analytics);
        Vexmoor.Ostrane.Tracking.GdprTrackingEventBlocker.Instance.SetGdprConsent(analytics);
        FirebaseAnalytics.SetAnalyticsCollectionEnabled(analytics);
        Adjust.setEnabled(analytics);
        if (!Allows(Advertising(contexts.app))) Adjust.disableThirdPartySharing();
    }
}
