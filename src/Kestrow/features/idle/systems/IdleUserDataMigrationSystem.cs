/*
 * Moves idle-island progress from single preference keys into the save record. Initialize works in
 * two stages: the methods ending in Locally rename keys without an island index, then the other
 * Migrate methods probe the current keys and put what they find into the record. TryTake deletes
 * each key it reads and sets _modified, which decides whether the record is written back. Keys are
 * found by walking the entities, so these must exist before Initialize runs, and a key that no
 * entity matches stays in the preferences.
 */
using System.Globalization;
using Kestrow.Features.Idle.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Backend.Migrations;
using Platform.Preferences;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Folds the per-key idle values of older versions into the save record and deletes every entry it takes over,
/// so all later reading and writing goes through the record. The oldest keys (no island index) move to island 0
/// first; the next generation is read into the record. Area times and decoration video counters carry no island
/// index there nor in the record: the first entity that probes such a key takes it over. Runs once per game start,
/// before the record is first loaded.
/// </summary>
public sealed class IdleUserDataMigrationSystem(Contexts contexts) : IInitializeSystem
{
    private readonly Contexts _contexts = contexts;
    /// <summary>
    /// Set for each key taken and when no record exists yet; nothing resets it, so a single hit is
    /// enough for the write.
    /// </summary>
    private bool _modified;

    private static IPreferences Prefs => GamePreferences.Store;

    public void Initialize()
    {
        var userData = BackendService.Instance.GetUserData();
        // Leaving here touches no key, so the old values are still there for a later start.
        if (userData is null || !GamePreferences.IsInstalled) return;
        // These three renames must come before the record stage: MigrateBuildingLevel,
        // MigrateDecoration and MigrateIslandStructure build their keys with an island index and
        // would miss a level still under its old name.
        MigrateBuildingLevelLocally();
        MigrateDecorationLocally();
        MigrateIslandStructureLocally();
        // The total is kept beside the record, under its own key in the user data, so it is moved
        // separately and has no effect on _modified.
        PrefsToCloudMigration.MigrateInt(userData, IdleService.TotalIdleCollectKey);

        var save = IdleService.ReadIdleSave();
        if (save is null)
        {
            // A missing record is created and written even if no old key turns up.
            save = new PlayerIdleLevelSave();
            _modified = true;
        }
        MigrateIslandUnlocked(save);
        MigrateIslandUnlockSeen(save);
        MigrateAreaLastCollected(save);
        MigrateBuildingLevel(save);
        MigrateDecoration(save);
        MigrateIslandStructure(save);
        MigrateDecorationAdsWatched(save);
        // Has to follow the Migrate calls: the keys they took are already deleted, and the values
        // reach the stored record through this copy.
        if (_modified) IdleService.UpdateIdleSave(stored => Copy(save, stored));
        // Stands outside the condition, so the key is marked whether or not anything was migrated.
        MarkImportantValues(userData);
    }

    private GameEntity[] Buildings => _contexts.game.GetGroup(GameMatcher.IdleBuilding).GetEntities();

    private GameEntity[] Decorations => _contexts.game.GetGroup(GameMatcher.IdleDecoration).GetEntities();

    private GameEntity[] Upgrades => _contexts.game.GetGroup(GameMatcher.IdleIslandUpgrade).GetEntities();

    private GameEntity[] Islands => _contexts.game.GetGroup(GameMatcher.IdleIsland).GetEntities();

    private void MigrateBuildingLevelLocally()
    {
        // Building 2 of area 1 on island 0 moves from "Game.Idle.Building.1-2.Level" to the
        // current key built from 0, 1 and 2.
        foreach (var b in Buildings.Select(e => e.idleBuilding).Where(b => b.IslandIndex == 0))
            MigrateInt(Key("Game.Idle.Building.{0}-{1}.Level", b.AreaIndex, b.BuildingIndex), Key(IdleService.IdleBuildingLevelKey, 0, b.AreaIndex, b.BuildingIndex));
    }

    private void MigrateDecorationLocally()
    {
        foreach (var d in Decorations.Select(e => e.idleDecoration).Where(d => d.IslandIndex == 0))
            MigrateInt(Key("Game.Idle.Decoration.{0}-{1}.Level", d.AreaIndex, d.DecorationIndex), Key(IdleService.IdleDecorationKey, 0, d.AreaIndex, d.DecorationIndex));
    }

    private void MigrateIslandStructureLocally()
    {
        foreach (var u in Upgrades.Select(e => e.idleIslandUpgrade).Where(u => u.IslandIndex == 0))
            MigrateInt(Key("Game.Idle.Upgrade.{0}-{1}.Level", u.AreaIndex, u.IslandUpgradeIndex), Key(IdleService.IdleIslandStructureLevelKey, 0, u.AreaIndex, u.IslandUpgradeIndex));
    }

    private void MigrateIslandUnlocked(PlayerIdleLevelSave save)
    {
        foreach (var s in Islands.Select(i => i.idleIsland.IslandIndex))
        {
            // A key that is present overrides what the record holds; a missing one leaves the
            // record as it is. The flag was stored as an integer, and any value but 1 is taken as
            // false.
            if (TryGetInt(Key(IdleService.IdleIslandUnlockedKey, s), out var unlocked)) save.SetIslandUnlocked(s, unlocked == 1);
        }
    }

    private void MigrateIslandUnlockSeen(PlayerIdleLevelSave save)
    {
        foreach (var s in Islands.Select(i => i.idleIsland.IslandIndex))
        {
            if (TryGetInt(Key(IdleService.IdleIslandUnlockSeenKey, s), out var seen)) save.SetIslandUnlockSeen(s, seen == 1);
        }
    }

    private void MigrateAreaLastCollected(PlayerIdleLevelSave save)
    {
        foreach (var a in _contexts.game.GetGroup(GameMatcher.IdleArea).GetEntities().Select(e => e.idleArea.AreaIndex))
        {
            // The time is handed over as text without being parsed, so its format is carried into
            // the record unchanged.
            if (TryGetString(Key(IdleService.IdleAreaLastCollectedKey, a), out var text)) save.SetAreaLastCollected(a, text);
        }
    }

    private void MigrateBuildingLevel(PlayerIdleLevelSave save)
    {
        foreach (var b in Buildings.Select(e => e.idleBuilding))
        {
            if (TryGetInt(Key(IdleService.IdleBuildingLevelKey, b.IslandIndex, b.AreaIndex, b.BuildingIndex), out var level)) save.SetBuildingLevel(b.IslandIndex, b.AreaIndex, b.BuildingIndex, level);
        }
    }

    private void MigrateDecoration(PlayerIdleLevelSave save)
    {
        foreach (var d in Decorations.Select(e => e.idleDecoration))
        {
            if (TryGetInt(Key(IdleService.IdleDecorationKey, d.IslandIndex, d.AreaIndex, d.DecorationIndex), out var level)) save.SetDecorationLevel(d.IslandIndex, d.AreaIndex, d.DecorationIndex, level);
        }
    }

    private void MigrateIslandStructure(PlayerIdleLevelSave save)
    {
        foreach (var u in Upgrades.Select(e => e.idleIslandUpgrade))
        {
            if (TryGetInt(Key(IdleService.IdleIslandStructureLevelKey, u.IslandIndex, u.AreaIndex, u.IslandUpgradeIndex), out var level)) save.SetIslandStructureLevel(u.IslandIndex, u.AreaIndex, u.IslandUpgradeIndex, level);
        }
    }

    private void MigrateDecorationAdsWatched(PlayerIdleLevelSave save)
    {
        foreach (var d in Decorations.Select(e => e.idleDecoration))
        {
            // Decorations on two islands with the same area and decoration index build the same
            // key. The second finds it deleted and writes nothing, so the count set by the first
            // stays.
            if (TryGetInt(Key(IdleService.IdleDecorationAdsWatchedKey, d.AreaIndex, d.DecorationIndex), out var count)) save.SetDecorationAdsWatched(d.AreaIndex, d.DecorationIndex, count);
        }
    }

    private static void MarkImportantValues(IBackendUserData userData) => userData.MarkImportant(IdleService.IdleKey);

    /// <summary>Moves an integer to its new key unless that key already holds one; the old key goes either way.</summary>
    private static void MigrateInt(string oldKey, string newKey)
    {
        // With 3 under the old key and nothing under the new one, the new key becomes 3; with 5
        // already there, 5 stays and the 3 is dropped. _modified is left alone here, since the
        // record stage sets it on taking the new key.
        if (!Prefs.HasKey(oldKey)) return;
        if (!Prefs.HasKey(newKey)) Prefs.SetInt(newKey, Prefs.GetInt(oldKey));
        Prefs.DeleteKey(oldKey);
    }

    private bool TryGetInt(string key, out int value) => TryTake(key, k => Prefs.GetInt(k), 0, out value);

    private bool TryGetString(string key, out string value) => TryTake(key, k => Prefs.GetString(k), "", out value);

    /// <summary>Takes an older key's value out of the preferences for the record (the key goes); false, and <paramref name="none"/>, when it is not there.</summary>
    private bool TryTake<T>(string key, Func<string, T> read, T none, out T value)
    {
        value = none;
        if (!Prefs.HasKey(key)) return false;
        value = read(key);
        // The delete must follow the read, or the value would be lost. It also means a later probe
        // of the same key returns false.
        Prefs.DeleteKey(key);
        _modified = true;
        return true;
    }

    private static void Copy(PlayerIdleLevelSave from, PlayerIdleLevelSave to)
    {
        // Copied field by field: a field added to the record must be added here too, or its
        // migrated value does not reach the stored record.
        to.buildingLevels = from.buildingLevels;
        to.decorationLevels = from.decorationLevels;
        to.decorationAdsWatched = from.decorationAdsWatched;
        to.islandUnlockSeen = from.islandUnlockSeen;
        to.islandUnlocked = from.islandUnlocked;
        to.islandUpgradeLevels = from.islandUpgradeLevels;
        to.areaLastCollected = from.areaLastCollected;
    }

    /// <summary>
    /// The invariant culture keeps the key text independent of the device's language, so a key is
    /// found again after the language changes.
    /// </summary>
    private static string Key(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
