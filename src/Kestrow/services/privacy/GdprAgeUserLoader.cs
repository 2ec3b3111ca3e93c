
/*
 * Sets the age answer at start-up; GdprConsent.IsUndecided stays true for an affected player until
 * it is OptIn.
 */
namespace Kestrow.Services.Privacy;

public static class GdprAgeUserLoader
{
    public const string Key = "Ostrane.Gdpr.Consent.Age";

    public static void Initialize(AppContext appContext, bool isUserAffectedByGdpr) =>
        appContext.SetGdprAge(GdprConsentLoader.Read(Key, isUserAffectedByGdpr));
}
