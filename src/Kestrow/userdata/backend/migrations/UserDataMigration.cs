using Kestrow.App;

namespace Kestrow.UserData.Backend.Migrations;

/// <summary>
/// The user-data migration run: the configured store-to-store moves, then the store-to-user-data moves with
/// their important keys, one flush, and last the save-loaded signal on which every feature re-reads its keys.
/// A migration that throws ends the run before the flush and the signal.
/// </summary>
public static class UserDataMigration
{
    public static async Task RunAsync(
        IBackendUserData userData,
        IEnumerable<PrefsToPrefsMigration> localMigrations,
        IEnumerable<PrefsToCloudMigration> cloudMigrations,
        Func<Task> signalCloudSaveLoaded)
    {
        foreach (var migration in localMigrations)
            migration.Migrate();
        foreach (var migration in cloudMigrations)
        {
            migration.Migrate(userData);
            migration.MarkImportantValues(userData);
        }
        await userData.SaveAsync();
        await signalCloudSaveLoaded();
    }

    /// <summary>The run over the app configuration's migration lists and the App context's signal.</summary>
    public static Task RunAsync(IBackendUserData userData)
    {
        var contexts = Contexts.sharedInstance;
        var app = contexts.config.app;
        return RunAsync(userData, app.LocalMigrations, app.CloudMigrations, contexts.app.TriggerCloudSaveLoaded);
    }
}
