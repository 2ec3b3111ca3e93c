using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Services.Locale;
using Kestrow.UserData.Backend;
using Platform.Core;
using Platform.Logging;

namespace Kestrow.Services.Privacy;

/// <summary>
/// Start-up: whether the current privacy policy counts as accepted. A stored acceptance older than the global
/// migration start, or older than the migration start of the player's region, no longer counts. An acceptance
/// stored at the calendar's edge (by a clock at year 1, say) tells nothing of when it was given: it keeps counting,
/// with a line, rather than asking the player again for no reason they could see.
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
        if (parsed && accepted > 0 && StoredTime.IsAtEdge(acceptance))
        {
            Log.For(nameof(PrivacyPolicyAcceptanceLoader)).Warn($"The privacy policy was accepted at {PrivacyDates.Format(acceptance)}, the calendar's edge; the acceptance is kept.");
            contexts.app.SetPrivacyPolicyAccepted(true);
            return;
        }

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
