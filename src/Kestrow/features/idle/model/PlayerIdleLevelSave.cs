using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Idle;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Idle.Model;

/// <summary>
/// The idle island's lasting progress, stored as one JSON record under "Game.Idle": seven tables from key text to
/// value. Area times are keyed by the area index alone ("{area}") and decoration video counters by area and
/// decoration ("{area}-{decoration}"): an area, or a decoration, with the same local indices on two islands shares
/// one entry. A few builds wrote those two tables keyed by island as well ("{island}-{area}",
/// "{island}-{area}-{decoration}"); such entries are folded into the shared ones when the record is read.
/// </summary>
public sealed class PlayerIdleLevelSave : ICompletedRecord
{
    private const string IslandUnlockedKey = "{0}";
    private const string IslandUnlockSeenKey = "{0}";
    private const string AreaLastCollectedKey = "{0}";
    private const string BuildingLevelKey = "{0}-{1}-{2}";
    private const string IslandStructureLevelKey = "{0}-{1}-{2}";
    private const string DecorationAdsKey = "{0}-{1}";

    public Dictionary<string, int> buildingLevels = new();
    public Dictionary<string, int> decorationLevels = new();
    public Dictionary<string, int> decorationAdsWatched = new();
    public Dictionary<string, int> islandUnlockSeen = new();
    public Dictionary<string, int> islandUnlocked = new();
    public Dictionary<string, int> islandUpgradeLevels = new();
    public Dictionary<string, string> areaLastCollected = new();

    /// <summary>A table written as null in the stored text reads as empty; entries keyed by island as well are folded.</summary>
    public void Complete()
    {
        buildingLevels ??= new();
        decorationLevels ??= new();
        decorationAdsWatched ??= new();
        islandUnlockSeen ??= new();
        islandUnlocked ??= new();
        islandUpgradeLevels ??= new();
        areaLastCollected ??= new();
        // The area that was due first stays due (no wait grows), and a decoration keeps the most videos counted for it.
        areaLastCollected = FoldIslandKeys(areaLastCollected, 2, (a, b) => ParseTicks(b) < ParseTicks(a) ? b : a);
        decorationAdsWatched = FoldIslandKeys(decorationAdsWatched, 3, Math.Max);
    }

    /// <summary>
    /// The table with every key of <paramref name="parts"/> numbers ("{island}-…") moved to the key without its first
    /// number; entries meeting on one key are joined by <paramref name="join"/>. The table itself when it holds none.
    /// </summary>
    private static Dictionary<string, T> FoldIslandKeys<T>(Dictionary<string, T> table, int parts, Func<T, T, T> join)
    {
        if (!table.Keys.Any(k => k.Split('-').Length == parts)) return table;
        var folded = new Dictionary<string, T>();
        foreach (var (key, value) in table)
        {
            var split = key.Split('-');
            var shared = split.Length == parts ? string.Join('-', split.Skip(1)) : key;
            folded[shared] = folded.TryGetValue(shared, out var other) ? join(other, value) : value;
        }
        return folded;
    }

    public bool GetIslandUnlocked(int island) => Flag(islandUnlocked, Key(IslandUnlockedKey, island));

    public bool GetIslandUnlockSeen(int island) => Flag(islandUnlockSeen, Key(IslandUnlockSeenKey, island));

    /// <summary>The stored time in UTC; absent, the current time (a new area starts its cooldown now); unreadable, the earliest time (due at once).</summary>
    public DateTime GetAreaLastCollected(int area) =>
        areaLastCollected.TryGetValue(Key(AreaLastCollectedKey, area), out var text) ? ParseTicks(text) : TimeService.Instance.UtcNow;

    public int GetBuildingLevel(int island, int area, int building) => Value(buildingLevels, Key(BuildingLevelKey, island, area, building));

    public int GetDecorationLevel(int island, int area, int decoration) => Value(decorationLevels, Key(BuildingLevelKey, island, area, decoration));

    public int GetIslandStructureLevel(int island, int area, int upgrade) => Value(islandUpgradeLevels, Key(IslandStructureLevelKey, island, area, upgrade));

    public int GetDecorationAdsWatched(int area, int decoration) => Value(decorationAdsWatched, Key(DecorationAdsKey, area, decoration));

    public void SetIslandUnlocked(int island, bool value) => islandUnlocked[Key(IslandUnlockedKey, island)] = value ? 1 : 0;

    public void SetIslandUnlockSeen(int island, bool value) => islandUnlockSeen[Key(IslandUnlockSeenKey, island)] = value ? 1 : 0;

    public void SetAreaLastCollected(int area, DateTime time) => SetAreaLastCollected(area, time.Ticks.ToString(CultureInfo.InvariantCulture));

    /// <summary>The write-back's form: the area's island takes no part in the key.</summary>
    public void SetAreaLastCollected(IdleAreaComponent area, DateTime time) => SetAreaLastCollected(area.AreaIndex, time);

    /// <summary>Stores the text unchanged (the migration copies old texts as they stand).</summary>
    public void SetAreaLastCollected(int area, string text) => areaLastCollected[Key(AreaLastCollectedKey, area)] = text;

    public void SetBuildingLevel(int island, int area, int building, int level) => buildingLevels[Key(BuildingLevelKey, island, area, building)] = level;

    public void SetDecorationLevel(int island, int area, int decoration, int level) => decorationLevels[Key(BuildingLevelKey, island, area, decoration)] = level;

    public void SetIslandStructureLevel(int island, int area, int upgrade, int level) => islandUpgradeLevels[Key(IslandStructureLevelKey, island, area, upgrade)] = level;

    public void SetDecorationAdsWatched(int area, int decoration, int count) => decorationAdsWatched[Key(DecorationAdsKey, area, decoration)] = count;

    /// <summary>The write-back's form: the decoration's island takes no part in the key.</summary>
    public void SetDecorationAdsWatched(IdleDecorationComponent decoration, int count) => SetDecorationAdsWatched(decoration.AreaIndex, decoration.DecorationIndex, count);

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
