using System.Globalization;
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Counters.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;
using Platform.Logging;

namespace Kestrow.Features.LevelModes.Unblock;

/// <summary>
/// The stored play records of the rescue levels, one per rescue level number, in the engine's preference store.
/// </summary>
public sealed partial class CurrentUnblockLevelMetaDataUserDataSystem
{
    public static string Key => LevelService.GameName + ".Level.YellingMan.{0}.MetaData";

    private static PersistedValue<(int Level, LevelMetaData Data)> Record(int level) =>
        LevelValues.PlayRecord(PersistedStore.Preferences, () => string.Format(CultureInfo.InvariantCulture, Key, level), UnblockLevel.LevelType);

    /// <summary>
    /// Writes the stored record of <paramref name="level"/> to the engine log and sets it with type "Freebus"; a missing
    /// or unreadable one changes nothing.
    /// </summary>
    public static void LoadMetaData(int level)
    {
        if (!GamePreferences.IsInstalled) return;
        EngineLog.Info(GamePreferences.Store.GetString(string.Format(CultureInfo.InvariantCulture, Key, level)));
        if (Record(level).TryRead(out var stored)) LevelService.Contexts.game.ReplaceCurrentLevelMetaData(stored.Level, UnblockLevel.LevelType, stored.Data);
    }
}
