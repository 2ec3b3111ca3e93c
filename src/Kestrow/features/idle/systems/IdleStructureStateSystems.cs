/*
 * Derives what a structure costs, yields and allows from its level, in reactive systems that pass
 * results on through components. Setting a level picks the current and next configurations, which
 * in turn set prices and yields, and also decides the maxed flag. An island's unlocked flag
 * decides the locked flag of its structures. Maxed and locked then feed the upgradable flag, while
 * unlockable depends on the maxed flag of another structure, the first building one area back.
 * IdleStructures holds the shared lookups of position and identity and counts the completed levels
 * left to spend.
 */
using Kestrow.Features.Idle.Indices;
using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Picks the configuration of a structure's current level and of its next one, both clamped to its table.</summary>
[FilterHas(nameof(GameMatcher.IdleStructureConfigs))]
public sealed class IdleStructureConfigSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Just setting the level starts a pick; a replaced table takes effect when the level is next
    /// set.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var table = entity.idleStructureConfigs.Value;
            // An empty table has no entry to pick, and Math.Clamp would throw on an upper bound of
            // -1 below the lower bound 0.
            if (table.Length == 0) continue;
            var level = entity.idleStructureLevel.Value;
            entity.ReplaceIdleStructureConfig(table[Math.Clamp(level, 0, table.Length - 1)]);
            // At the top both picks meet: in a table of 4, level 3 gives entry 3 as current and as
            // next. A next configuration therefore does not mean that another level is left; the
            // maxed flag tells that.
            entity.ReplaceIdleStructureNextConfig(table[Math.Clamp(level + 1, 0, table.Length - 1)]);
        }
    }
}

/// <summary>The coin price of a building's next level.</summary>
public sealed class IdleStructureCurrencyCostsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureNextConfig.Added());

    protected override bool Filter(GameEntity entity) => entity.hasIdleBuilding;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The two building configuration types name their price differently, so each has its
            // own case.
            switch (entity.IdleStructureNextConfigOrDefault(null))
            {
                case IdleExtendedBuildingLevelConfig extended: entity.ReplaceIdleCurrencyCosts(extended.UpgradeCost); break;
                case IdleBuildingLevelConfig level: entity.ReplaceIdleCurrencyCosts(level.CurrencyCosts); break;
                // Reached with no configuration or one of another type; an earlier price is
                // dropped so that it cannot outlive its source.
                default: if (entity.hasIdleCurrencyCosts) entity.RemoveIdleCurrencyCosts(); break;
            }
        }
    }
}

/// <summary>The level price of an island upgrade's next level.</summary>
public sealed class IdleStructureLevelCostsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureNextConfig.Added());

    protected override bool Filter(GameEntity entity) => entity.hasIdleIslandUpgrade;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Presence is checked again because the component may have gone between the trigger
            // and this run.
            if (entity.hasIdleStructureNextConfig && entity.idleStructureNextConfig.Value is IdleIslandUpgradeLevelConfig next) entity.ReplaceIdleLevelCosts(next.LevelCost);
            else if (entity.hasIdleLevelCosts) entity.RemoveIdleLevelCosts();
        }
    }
}

/// <summary>The coins one collection of a building yields at its current level.</summary>
[FilterHas(nameof(GameMatcher.IdleBuilding))]
public sealed class IdleStructureCurrencyGainSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Removal is a trigger as well, so that losing the configuration reaches the default case
    /// below and clears the yield.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureConfig.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // Reads the current configuration where the price reads the next: below the top of its
            // table, a building at level 2 earns by entry 2 and is priced by entry 3.
            switch (entity.IdleStructureConfigOrDefault(null))
            {
                case IdleExtendedBuildingLevelConfig extended: entity.ReplaceIdleCurrencyGain(extended.IncomeGain); break;
                case IdleBuildingLevelConfig level: entity.ReplaceIdleCurrencyGain(level.CurrencyGain); break;
                default: if (entity.hasIdleCurrencyGain) entity.RemoveIdleCurrencyGain(); break;
            }
        }
    }
}

/// <summary>The rewarded videos a decoration's next level takes.</summary>
[FilterHas(nameof(GameMatcher.IdleDecoration))]
public sealed class IdleStructureAdCostsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureNextConfig.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // At the top of the table the next configuration is the last entry again, so the cost
            // stays set there.
            if (entity.hasIdleStructureNextConfig && entity.idleStructureNextConfig.Value is IdleDecorationLevelConfig next) entity.ReplaceIdleAdCosts(next.AdCosts);
            else if (entity.hasIdleAdCosts) entity.RemoveIdleAdCosts();
        }
    }
}

/// <summary>
/// A structure can be bought once the area before its own is finished (building 0 of that area maxed); the
/// areas run on from the last area of the previous island. Every structure is recomputed on any trigger.
/// </summary>
public sealed class IdleStructureUnlockableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Membership needs a next configuration; a structure without one keeps its flag as it was.
    /// </summary>
    private readonly IGroup<GameEntity> _structures = contexts.game.GetGroup(GameMatcher.IdleStructureNextConfig);
    private readonly List<GameEntity> _buffer = new();

    /// <summary>
    /// The list is wide because a structure's flag hangs on another entity: maxing building 0 of
    /// one area changes the structures of the following area.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(
        GameMatcher.IdleStructureUpgrade.Added(), GameMatcher.IdleIslandUnlocked.AddedOrRemoved(), GameMatcher.StartLevel.Added(),
        GameMatcher.IdleLevelCosts.Added(), GameMatcher.IdleDecoration.Added(), GameMatcher.IdleBuilding.Added(), GameMatcher.IdleIslandUpgrade.Added(),
        GameMatcher.IdleStructureMaxed.AddedOrRemoved(), GameMatcher.IdleStructureLocked.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var islands = contexts.config.idle.IdleIslands ?? [];
        foreach (var entity in _structures.GetEntities(_buffer))
        {
            var (island, area) = IdleStructures.Position(entity);
            // Steps back one area: a structure at island 1, area 2 looks at area 1 of the same
            // island.
            area -= 1;
            if (area < 0)
            {
                island -= 1;
                // Crossing to the previous island lands on its last area: from island 1, area 0,
                // with 3 areas on island 0, the result is island 0, area 2. An island outside the
                // config, or one without areas, gives -1.
                area = island >= 0 && island < islands.Length ? (islands[island].Areas?.Length ?? 0) - 1 : -1;
                if (island < 0) area = -1;
            }
            var previous = contexts.game.GetEntityWithIdleBuilding(island, area, 0);
            // No building found counts as finished. This opens area 0 of island 0, whose step back
            // ends at (-1, -1).
            entity.isIdleStructureUnlockable = previous is null || previous.isIdleStructureMaxed;
        }
    }
}

/// <summary>Structures of an island that is not unlocked are locked.</summary>
public sealed class IdleStructureLockedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _idleStructures = contexts.game.GetGroup(GameMatcher.IdleStructureNextConfig);
    private readonly List<GameEntity> _buffer = new();

    /// <summary>
    /// The next configuration is a trigger so that a structure gets its flag when it joins the
    /// group, without waiting for an island to change.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(
        GameMatcher.IdleIslandUnlocked.AddedOrRemoved(), GameMatcher.IdleLevel.Added(), GameMatcher.IdleStructureNextConfig.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        // All structures are gone through, as the collected entity may be the island or the holder
        // of the idle level.
        foreach (var entity in _idleStructures.GetEntities(_buffer))
        {
            // Null when the structure names no island or the island has no entity; the next line
            // then treats it as locked.
            var island = entity.hasIdleStructureOnIsland ? contexts.game.GetEntityWithIdleIsland(entity.idleStructureOnIsland.Value) : null;
            entity.isIdleStructureLocked = !(island?.isIdleIslandUnlocked ?? false);
        }
    }
}

/// <summary>A structure at (or above) its highest level is maxed.</summary>
[FilterHas(nameof(GameMatcher.IdleStructureMaxLevel))]
public sealed class IdleStructureMaxedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleStructureLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        // Using >= keeps a structure maxed when its level lies above the highest one, say level 6
        // of 5.
        foreach (var entity in entities) entity.isIdleStructureMaxed = entity.idleStructureLevel.Value >= entity.idleStructureMaxLevel.Value;
    }
}

/// <summary>A structure may take another level while not maxed; a building also not while its island is locked.</summary>
public sealed class IdleStructureUpgradableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// The level itself is no trigger; a level change arrives here once it flips the maxed flag.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(
        GameMatcher.IdleDecoration.Added(), GameMatcher.IdleBuilding.Added(), GameMatcher.IdleIslandUpgrade.Added(),
        GameMatcher.IdleStructureMaxed.AddedOrRemoved(), GameMatcher.IdleStructureLocked.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            // The kind decides whether the lock counts: on a locked island a building below its
            // highest level gets false, a decoration below its own gets true. An entity of no
            // known kind keeps its flag.
            if (entity.hasIdleBuilding) entity.isIdleStructureUpgradable = !entity.isIdleStructureMaxed && !entity.isIdleStructureLocked;
            else if (entity.hasIdleIslandUpgrade || entity.hasIdleDecoration) entity.isIdleStructureUpgradable = !entity.isIdleStructureMaxed;
        }
    }
}

/// <summary>Where a structure stands, and what its kind is.</summary>
public static class IdleStructures
{
    /// <summary>
    /// Indices start over for each kind, so building 0 and decoration 0 of one area differ in
    /// Identity only by this type value.
    /// </summary>
    public const int BuildingType = 0;
    public const int DecorationType = 1;
    public const int IslandUpgradeType = 2;

    /// <summary>Island and area of a building, decoration or island upgrade; (−1, −1) for anything else.</summary>
    public static (int Island, int Area) Position(GameEntity entity) =>
        entity.hasIdleBuilding ? (entity.idleBuilding.IslandIndex, entity.idleBuilding.AreaIndex)
        : entity.hasIdleDecoration ? (entity.idleDecoration.IslandIndex, entity.idleDecoration.AreaIndex)
        : entity.hasIdleIslandUpgrade ? (entity.idleIslandUpgrade.IslandIndex, entity.idleIslandUpgrade.AreaIndex)
        : (-1, -1);

    /// <summary>Island, area, index within its kind and kind (0 building, 1 decoration, 2 island upgrade).</summary>
    public static (int Island, int Area, int Index, int Type) Identity(GameEntity entity) =>
        entity.hasIdleBuilding ? (entity.idleBuilding.IslandIndex, entity.idleBuilding.AreaIndex, entity.idleBuilding.BuildingIndex, BuildingType)
        : entity.hasIdleDecoration ? (entity.idleDecoration.IslandIndex, entity.idleDecoration.AreaIndex, entity.idleDecoration.DecorationIndex, DecorationType)
        : entity.hasIdleIslandUpgrade ? (entity.idleIslandUpgrade.IslandIndex, entity.idleIslandUpgrade.AreaIndex, entity.idleIslandUpgrade.IslandUpgradeIndex, IslandUpgradeType)
        : (-1, -1, -1, -1);

    /// <summary>Completed levels not yet spent on island upgrades: each island-upgrade level bought took its level cost.</summary>
    public static int UnspentLevels(Contexts contexts)
    {
        var completed = contexts.game.CompletedLevelsOrDefault(0);
        var spent = 0;
        foreach (var upgrade in contexts.game.GetGroup(GameMatcher.IdleIslandUpgrade).GetEntities())
        {
            // An upgrade without a level has bought nothing and adds no cost.
            if (!upgrade.hasIdleStructureLevel) continue;
            var table = upgrade.idleStructureConfigs.Value;
            // Sums entries 1 up to the current level, since entry 0 stands for no purchase. With
            // level costs 0, 2, 3 and 5, level 2 has spent 5, so 12 completed levels leave 7. A
            // level beyond the table stops at the last entry, and an entry of another type counts
            // 0.
            for (var level = 1; level <= Math.Min(upgrade.idleStructureLevel.Value, table.Length - 1); level++)
                spent += (table[level] as IdleIslandUpgradeLevelConfig)?.LevelCost ?? 0;
        }
        // Not held at zero: 4 completed and 5 spent give -1, so callers should compare and not
        // assume a positive count.
        return completed - spent;
    }
}
