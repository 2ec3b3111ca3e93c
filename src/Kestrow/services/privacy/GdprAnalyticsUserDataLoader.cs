
/*
 * Sets the analytics answer at start-up; an affected player with nothing stored gets OptOut, which
 * GdprConsent.Allows refuses.
 */
namespace Kestrow.Services.Privacy;

public static class GdprAnalyticsUserDataLoader
{
    public const string Key = "Ostrane.Gdpr.Consent.Analytics";

    public static void Initialize(AppContext appContext, bool isUserAffectedByGdpr) =>
        appContext.SetGdprAnalytics(GdprConsentLoader.Read(Key, isUserAffectedByGdpr));
}
