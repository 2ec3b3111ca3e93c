using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Services.Locale;
using Kestrow.UserData.Backend;

namespace Kestrow.Services.Privacy;

/// <summary>
/// Start-up: whether the current privacy policy counts as accepted. A stored acceptance older than the global
/// migration start, or older than the migration start of the player's region, no longer counts; one stored without a
/// readable time of acceptance is voided by its region's migration only.
/// </summary>
public static class PrivacyPolicyAcceptanceLoader
{
    public const string AcceptedKey = "Ostrane.PrivacyPolicy.Accepted";
    public const string TimeOfAcceptanceKey = "Ostrane.PrivacyPolicy.TimeOfAcceptance";

    public static void Initialize(Contexts contexts, LocaleService localeService)
    {
        var store = GamePreferences.Store;
        var accepted = store.GetInt(AcceptedKey, 0);
        var parsed = PrivacyDates.TryParse(store.GetString(TimeOfAcceptanceKey, ""), out var acceptance);
        if (!parsed) acceptance = DateTime.MinValue;
        var app = contexts.config.app;
        if (parsed && PrivacyDates.TryParse(app.MigrationPeriodStart, out var globalStart) && acceptance.Ticks < globalStart.Ticks) accepted = 0;

        foreach (var migration in app.RegionalPrivacyMigrations?.regionalPrivacyMigrations ?? [])
        {
            foreach (var region in migration.Regions)
            {
                if (region == localeService.Region
                    && PrivacyDates.TryParse(migration.MigrationPeriodStartUtc, out var regionalStart)
                    && acceptance.Ticks < regionalStart.Ticks)
                {
                    accepted = 0;
                }
            }
        }
        contexts.app.SetPrivacyPolicyAccepted(accepted > 0);
    }
}
