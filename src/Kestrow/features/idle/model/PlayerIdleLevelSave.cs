using System.Globalization;
using Kestrow.App;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Idle.Model;

/// <summary>
/// The idle island's lasting progress, stored as one JSON record under "Game.Idle": seven tables from key text to
/// value. Area times and decoration video counters are keyed by island as well as area ("{island}-{area}" and
/// "{island}-{area}-{decoration}"), so equal local indices on two islands no longer share an entry; the older
/// keys without an island ("{area}", "{area}-{decoration}") belonged to island 0 and are read for island 0 only,
/// until its first write-back replaces them.
/// </summary>
public sealed class PlayerIdleLevelSave : ICompletedRecord
{
    private const string IslandUnlockedKey = "{0}";
    private const string IslandUnlockSeenKey = "{0}";
    private const string AreaLastCollectedKey = "{0}-{1}";
    private const string OldAreaLastCollectedKey = "{0}";
    private const string BuildingLevelKey = "{0}-{1}-{2}";
    private const string IslandStructureLevelKey = "{0}-{1}-{2}";
    private const string DecorationAdsKey = "{0}-{1}-{2}";
    private const string OldDecorationAdsKey = "{0}-{1}";

    public Dictionary<string, int> buildingLevels = new();
    public Dictionary<string, int> decorationLevels = new();
    public Dictionary<string, int> decorationAdsWatched = new();
    public Dictionary<string, int> islandUnlockSeen = new();
    public Dictionary<string, int> islandUnlocked = new();
    public Dictionary<string, int> islandUpgradeLevels = new();
    public Dictionary<string, string> areaLastCollected = new();

    /// <summary>A table written as null in the stored text reads as empty.</summary>
    public void Complete()
    {
        buildingLevels ??= new();
        decorationLevels ??= new();
        decorationAdsWatched ??= new();
        islandUnlockSeen ??= new();
        islandUnlocked ??= new();
        islandUpgradeLevels ??= new();
        areaLastCollected ??= new();
    }

    public bool GetIslandUnlocked(int island) => Flag(islandUnlocked, Key(IslandUnlockedKey, island));

    public bool GetIslandUnlockSeen(int island) => Flag(islandUnlockSeen, Key(IslandUnlockSeenKey, island));

    /// <summary>The stored time in UTC; absent, the current time (a new area starts its cooldown now); unreadable, the earliest time (due at once).</summary>
    public DateTime GetAreaLastCollected(int island, int area)
    {
        if (!areaLastCollected.TryGetValue(Key(AreaLastCollectedKey, island, area), out var text)
            && !(island == 0 && areaLastCollected.TryGetValue(Key(OldAreaLastCollectedKey, area), out text)))
            return TimeService.Instance.UtcNow;
        return ParseTicks(text);
    }

    public int GetBuildingLevel(int island, int area, int building) => Value(buildingLevels, Key(BuildingLevelKey, island, area, building));

    public int GetDecorationLevel(int island, int area, int decoration) => Value(decorationLevels, Key(BuildingLevelKey, island, area, decoration));

    public int GetIslandStructureLevel(int island, int area, int upgrade) => Value(islandUpgradeLevels, Key(IslandStructureLevelKey, island, area, upgrade));

    public int GetDecorationAdsWatched(int island, int area, int decoration)
    {
        if (decorationAdsWatched.TryGetValue(Key(DecorationAdsKey, island, area, decoration), out var count)) return count;
        return island == 0 ? Value(decorationAdsWatched, Key(OldDecorationAdsKey, area, decoration)) : 0;
    }

    public void SetIslandUnlocked(int island, bool value) => islandUnlocked[Key(IslandUnlockedKey, island)] = value ? 1 : 0;

    public void SetIslandUnlockSeen(int island, bool value) => islandUnlockSeen[Key(IslandUnlockSeenKey, island)] = value ? 1 : 0;

    public void SetAreaLastCollected(int island, int area, DateTime time) =>
        SetAreaLastCollected(island, area, time.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores the text unchanged (the migration copies old texts as they stand).</summary>
    public void SetAreaLastCollected(int island, int area, string text)
    {
        areaLastCollected[Key(AreaLastCollectedKey, island, area)] = text;
        if (island == 0) areaLastCollected.Remove(Key(OldAreaLastCollectedKey, area));
    }

    public void SetBuildingLevel(int island, int area, int building, int level) => buildingLevels[Key(BuildingLevelKey, island, area, building)] = level;

    public void SetDecorationLevel(int island, int area, int decoration, int level) => decorationLevels[Key(BuildingLevelKey, island, area, decoration)] = level;

    public void SetIslandStructureLevel(int island, int area, int upgrade, int level) => islandUpgradeLevels[Key(IslandStructureLevelKey, island, area, upgrade)] = level;

    public void SetDecorationAdsWatched(int island, int area, int decoration, int count)
    {
        decorationAdsWatched[Key(DecorationAdsKey, island, area, decoration)] = count;
        if (island == 0) decorationAdsWatched.Remove(Key(OldDecorationAdsKey, area, decoration));
    }

    /// <summary>
    /// Decimal ticks of a UTC time, kept clear of the calendar's ends; text that is not a tick count of a representable
    /// time reads as 0 ticks.
    /// </summary>
    private static DateTime ParseTicks(string? text) =>
        Platform.Core.StoredTime.FromTicks(
            long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks ? ticks : 0,
            DateTimeKind.Unspecified, "An idle island time");

    private static bool Flag(Dictionary<string, int>? table, string key) => table is not null && table.TryGetValue(key, out var value) && value == 1;

    private static int Value(Dictionary<string, int>? table, string key) => table is not null && table.TryGetValue(key, out var value) ? value : 0;

    private static string Key(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
