using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Platform.Preferences;
using Vexmoor.Utils.Extensions;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>The stores a pass's values go to: the game's preferences.</summary>
internal static class BattlePassPrefs
{
    public static IPreferences Store => GamePreferences.Store;

    public static string Key(string id, string suffix) => BattlePassConstants.GetEventPlayerPrefsKey(id) + suffix;

    /// <summary>A stored number that cannot be read is logged and read as <paramref name="fallback"/>; the stored text stays.</summary>
    public static long ReadLong(string key, long fallback)
    {
        try
        {
            return Store.GetLong(key, fallback);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.For("BattlePass").Error($"The stored value of \"{key}\" is not a number: {fallback} is used.");
            return fallback;
        }
    }
}
