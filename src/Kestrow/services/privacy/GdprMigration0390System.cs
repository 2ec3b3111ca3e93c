/*
 * Runs at initialization, ahead of the user data systems in GdprFeature, and carries an old
 * consent over to the advertising, analytics and age keys.
 */
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace Kestrow.Services.Privacy;

/// <summary>Earlier versions kept one consent value under "Ostrane.Gdpr.Consent" (2 meant consent); it becomes the three explicit answers.</summary>
public sealed class GdprMigration0390System : IInitializeSystem
{
    public const string OldKey = "Ostrane.Gdpr.Consent";

    private static readonly Logger Logger = Log.For(nameof(GdprMigration0390System));

    public void Initialize()
    {
        var store = GamePreferences.Store;
        if (!store.HasKey(OldKey))
        {
            Logger.Info("Gdpr migration 0.39.0: not necessary");
            return;
        }
        // Only a stored 2 is carried over; with 0 or 1 the three keys are left untouched, not
        // written as opt-out.
        var consented = store.GetInt(OldKey, 0) == 2;
        foreach (var key in new[] { GdprAdvertisingUserDataLoader.Key, GdprAnalyticsUserDataLoader.Key, GdprAgeUserLoader.Key })
        {
            if (consented)
            {
                store.SetInt(key, (int)GdprStatus.OptIn);
                Logger.Info("Gdpr migration 0.39.0: opt in consent for " + key);
            }
            else
            {
                Logger.Info("Gdpr migration 0.39.0 - not necessary: " + key);
            }
        }
        // Deleted in both cases and only after the loop, so the next start takes the early return
        // above.
        store.DeleteKey(OldKey);
    }
}
