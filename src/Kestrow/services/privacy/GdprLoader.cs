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
