using System.Globalization;

/// <summary>
/// The stored play records of the unblock levels, one per level number, in the engine's preference store.
/// </summary>
public sealed class CurrentUnblockLevelMetaDataUserDataSystem
{
    public static string Key => LevelService.GameName + ".Level.YellingMan.{0}.MetaData";

    /// <summary>Sets the stored record of <paramref name="level"/> with type "Freebus"; a missing or unreadable one changes nothing.</summary>
    public static void LoadMetaData(int level)
    {
        if (!GamePreferences.IsInstalled) return;
        var record = LevelValues.PlayRecord(PersistedStore.Preferences, () => string.Format(CultureInfo.InvariantCulture, Key, level), "Freebus");
        if (record.TryRead(out var stored)) LevelService.Contexts.game.ReplaceCurrentLevelMetaData(stored.Level, "Freebus", stored.Data);
    }
}
