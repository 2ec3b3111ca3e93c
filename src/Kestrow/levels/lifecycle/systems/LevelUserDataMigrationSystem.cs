using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Backend.Migrations;
using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>
/// Moves stored progress of older builds: the old "Game." keys to the game's keys in the preferences store, then the
/// level values from the preferences store into the user data; the current level starts at the completed count.
/// </summary>
public sealed class LevelUserDataMigrationSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        PrefsToPrefsMigration.MigrateInt(LevelService.OldCompletedLevelsKey, LevelService.CompletedLevelsKey);
        PrefsToPrefsMigration.MigrateInt(LevelService.OldHighestLevelKey, LevelService.HighestLevelKey);
        if (BackendService.Instance.GetUserData() is not { } userData) return;
        PrefsToCloudMigration.MigrateInts(userData,
        [
            LevelService.CompletedLevelsKey, LevelService.HighestLevelKey, LevelService.TotalLevelCompletesKey, LevelService.TotalLevelRetriesKey,
            LevelService.TotalLevelStartKey, LevelService.TotalLevelsKey, LevelService.LevelHintKey,
        ]);
        PrefsToCloudMigration.MigrateString(userData, LevelService.LevelMetaDataKey);
        contexts.game.ReplaceCurrentLevel(userData.GetInt(LevelService.CompletedLevelsKey));
        userData.MarkImportant(LevelService.CompletedLevelsKey);
        userData.MarkImportant(LevelService.HighestLevelKey);
    }
}
