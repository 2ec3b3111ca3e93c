
/*
 * Sets the advertising answer from the preferences at start-up; GdprAdvertisingUserDataSystem
 * stores later changes under the same Key.
 */
namespace Kestrow.Services.Privacy;

public static class GdprAdvertisingUserDataLoader
{
    public const string Key = "Ostrane.Gdpr.Consent.Advertising";

    public static void Initialize(AppContext appContext, bool isUserAffectedByGdpr) =>
        appContext.SetGdprAdvertising(GdprConsentLoader.Read(Key, isUserAffectedByGdpr));
}
