using System.Globalization;
using Platform.Logging;

/// <summary>
/// The stored play records of the unblock levels, one per level number, in the engine's preference store.
/// </summary>
public sealed class CurrentUnblockLevelMetaDataUserDataSystem
{
    private static readonly Logger Logger = Log.For(nameof(CurrentUnblockLevelMetaDataUserDataSystem));

    public static string Key => LevelService.GameName + ".Level.YellingMan.{0}.MetaData";

    /// <summary>Sets the stored record of <paramref name="level"/> with type "Freebus"; a missing or unreadable one changes nothing.</summary>
    public static void LoadMetaData(int level)
    {
        if (!GamePreferences.IsInstalled) return;
        var json = GamePreferences.Store.GetString(string.Format(CultureInfo.InvariantCulture, Key, level));
        Logger.Debug(json);
        if (PlayRecordJson.TryParse(json, out var stored, out var data)) LevelService.Contexts.game.ReplaceCurrentLevelMetaData(stored, "Freebus", data);
    }
}
