using System.Globalization;
using Kestrow.UserData.Backend;

namespace Kestrow.Features.Daily.QuestTracks.Model;

/// <summary>The stored keys of the quest tracks.</summary>
public static class QuestKeys
{
    /// <summary>Made once per track and quest: a track's progress is stored under it at every change.</summary>
    public static string CurrentAmountKey(int dataSource, int category, int index) =>
        CurrentAmountKeys.GetOrAdd((dataSource, category, index), static k => Format("Quests.Info.{0}.{1}.{2}.CurrentAmount", k.Source, k.Category, k.Index));

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(int Source, int Category, int Index), string> CurrentAmountKeys = new();

    public static string SequenceCompletedKey(int dataSource, int category) => Format("Quests.Info.{0}.{1}.SequenceCompleted", dataSource, category);

    public static string CompletedKey(int category, int index) => Format("Quests.Info.{0}.{1}.Completed", category, index);

    public static string UnlockTimeKey(int category) => Format("Quests.Info.{0}.UnlockTime", category);

    /// <summary>The unlock time's stored form: invariant, whole seconds (the culture's own form would not read back elsewhere).</summary>
    public const string UnlockTimeFormat = "yyyy-MM-dd HH:mm:ss";

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    public static Platform.Preferences.IPreferences? Store => GamePreferences.IsInstalled ? GamePreferences.Store : null;

    /// <summary>A stored unlock time: the invariant form, or the culture's form of older saves.</summary>
    public static bool TryParseUnlockTime(string text, out DateTime value) =>
        Platform.Core.StoredTime.Kept(DateTime.TryParseExact(text, UnlockTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out value)
            || DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value), ref value, "A quest track unlock time");
}
