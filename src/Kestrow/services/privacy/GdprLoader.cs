using Kestrow.UserData.Backend;

namespace Kestrow.Services.Privacy;

/// <summary>Start-up: whether the player falls under GDPR or CCPA, by region or forced by the debug preference.</summary>
public static class GdprLoader
{
    public const string ForceGdprPopupKey = "Cheats.Gdpr.ForceGdprPopup";

    public static void Initialize(AppContext appContext, GdprLocaleService gdprLocaleService)
    {
        var forced = GamePreferences.Store.GetInt(ForceGdprPopupKey, 0) == 1;
        appContext.isUserAffectedByGdpr = gdprLocaleService.NeedsGdprConsent() || forced;
        appContext.isUserAffectedByCcpa = gdprLocaleService.NeedsCcpaConsent() || forced;
    }
}

/// <summary>
/// Start-up: the three consent answers from the preferences store; without a stored answer an affected player
/// counts as opted out and any other as not affected.
/// </summary>
public static class GdprConsentLoader
{
    public static GdprStatus Read(string key, bool isUserAffectedByGdpr) =>
        (GdprStatus)GamePreferences.Store.GetInt(key, (int)(isUserAffectedByGdpr ? GdprStatus.OptOut : GdprStatus.NotAffected));
}

public static class GdprAgeUserLoader
{
    public const string Key = "Ostrane.Gdpr.Consent.Age";

    public static void Initialize(AppContext appContext, bool isUserAffectedByGdpr) =>
        appContext.SetGdprAge(GdprConsentLoader.Read(Key, isUserAffectedByGdpr));
}

public static class GdprAnalyticsUserDataLoader
{
    public const string Key = "Ostrane.Gdpr.Consent.Analytics";

    public static void Initialize(AppContext appContext, bool isUserAffectedByGdpr) =>
        appContext.SetGdprAnalytics(GdprConsentLoader.Read(Key, isUserAffectedByGdpr));
}

public static class GdprAdvertisingUserDataLoader
{
    public const string Key = "Ostrane.Gdpr.Consent.Advertising";

    public static void Initialize(AppContext appContext, bool isUserAffectedByGdpr) =>
        appContext.SetGdprAdvertising(GdprConsentLoader.Read(Key, isUserAffectedByGdpr));
}
