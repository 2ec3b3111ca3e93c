using Kestrow.App;
using Kestrow.Features.Idle.Indices;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Idle.Model;

/// <summary>
/// The idle island's shared operations: its user-data keys, the collect cooldown of an area, the experience an idle
/// level needs, whether a structure's coin price can be paid, and the read-modify-write of the save record.
/// </summary>
public static class IdleService
{
    public const string IdleKey = "Game.Idle";
    public const string TotalIdleCollectKey = "Game.TotalIdleCollect";

    /// <summary>Where an unreadable save record is set aside before a fresh one is written over it.</summary>
    public const string UnreadableIdleKey = "Game.Idle.Unreadable";

    public const string IdleIslandUnlockedKey = "Game.Idle.Island.{0}.Unlocked";
    public const string IdleIslandUnlockSeenKey = "Game.Idle.Island.{0}.UnlockSeen";
    public const string IdleAreaLastCollectedKey = "Game.Idle.Area.{0}.LastCollected";
    public const string IdleBuildingLevelKey = "Game.Idle.Building.{0}-{1}-{2}.Level";
    public const string IdleDecorationKey = "Game.Idle.Decoration.{0}-{1}-{2}.Level";
    public const string IdleIslandStructureLevelKey = "Game.Idle.Upgrade.{0}-{1}-{2}.Level";
    public const string IdleDecorationAdsWatchedKey = "Game.Idle.Decoration.{0}-{1}.AdsWatched";

    public const string SoftCurrency = "GC";

    private static Contexts _contexts => Contexts.sharedInstance;

    /// <summary>The collect cooldown of an area in seconds; an area past the end of the table takes its last entry, an empty table none.</summary>
    public static int GetCollectCooldownSeconds(int islandIndex, int areaIndex)
    {
        var kestrow = _contexts.config.hasKestrowConfig ? _contexts.config.kestrow : null;
        if (kestrow is { UseExtendedIdle: true } && kestrow.IdleExtendedConfig is { } extended)
        {
            var building = _contexts.game.GetEntitiesWithIdleBuilding(islandIndex, areaIndex).FirstOrDefault();
            var level = building is { hasIdleStructureLevel: true } ? building.idleStructureLevel.Value : 0;
            if (extended.CooldownOf(islandIndex, areaIndex, level) is { } cooldown) return cooldown;
        }
        var table = _contexts.config.idle.IdleCooldownInSeconds ?? [];
        return table.Length == 0 ? 0 : table[Math.Clamp(areaIndex, 0, table.Length - 1)];
    }

    /// <summary>Experience that idle level <paramref name="level"/> needs; levels past the table take its last entry; an empty table gives 0.</summary>
    public static int GetRequiredExperienceForLevel(int level) =>
        RequiredExperience(_contexts.config.hasIdleConfig ? _contexts.config.idle.ExperienceBase : null, level);

    public static int RequiredExperience(int[]? table, int level) =>
        table is not { Length: > 0 } ? 0 : table[Math.Clamp(level, 0, table.Length - 1)];

    public static bool IsIdleStructureAffordable(GameEntity entity) =>
        entity.hasIdleCurrencyCosts && BackendService.Instance.GetWallet() is { } wallet && wallet.GetBalance(SoftCurrency) >= entity.idleCurrencyCosts.Value;

    /// <summary>The stored record, or none when there is no user data, no record or only an unreadable one.</summary>
    public static PlayerIdleLevelSave? ReadIdleSave() => PersistedRecord.Read<PlayerIdleLevelSave>(IdleKey);

    /// <summary>
    /// Reads the record, lets <paramref name="action"/> change it when one is given and stores it back either way. A
    /// stored text that does not read as a record is set aside under <see cref="UnreadableIdleKey"/> (once) before the
    /// fresh record replaces it.
    /// </summary>
    public static void UpdateIdleSave(Action<PlayerIdleLevelSave>? action) => PersistedRecord.Update<PlayerIdleLevelSave>(IdleKey, save => action?.Invoke(save));
}
