#nullable disable
using Kestrow.Features.Idle.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Idle;

/// <summary>
/// Identity of a building entity: its island, area and index among the area's buildings; added by
/// IdleInitializeIslandsSystem.
/// </summary>
public sealed class IdleBuildingComponent : IComponent
{
    public int IslandIndex;
    public int AreaIndex;
    public int BuildingIndex;
}

/// <summary>
/// Identity of a decoration entity: its island, area and index among the area's decorations; added by
/// IdleInitializeIslandsSystem.
/// </summary>
public sealed class IdleDecorationComponent : IComponent
{
    public int IslandIndex;
    public int AreaIndex;
    public int DecorationIndex;
}

/// <summary>
/// Identity of an island-upgrade entity: its island, area and index among the area's island upgrades; added
/// by IdleInitializeIslandsSystem.
/// </summary>
public sealed class IdleIslandUpgradeComponent : IComponent
{
    public int IslandIndex;
    public int AreaIndex;
    public int IslandUpgradeIndex;
}

/// <summary>Index of the island on which the structure stands; set once by IdleInitializeIslandsSystem.</summary>
public sealed class IdleStructureOnIslandComponent : IComponent
{
    public int Value;
}

/// <summary>The structure's level configurations, indexed by level; set once by IdleInitializeIslandsSystem.</summary>
public sealed class IdleStructureConfigsComponent : IComponent
{
    public IdleStructureConfig[] Value;
}

/// <summary>The structure's highest level: its number of level configurations minus 1.</summary>
[Event(EventTarget.Self)]
public sealed class IdleStructureMaxLevelComponent : IComponent
{
    public int Value;
}

/// <summary>The structure's current level: 0 is not built. Kept in the save record, in a table per kind of structure.</summary>
[Event(EventTarget.Self)]
[Persisted(PersistedIn.UserData, IdleService.IdleKey, Record = typeof(PlayerIdleLevelSave), Field = "BuildingLevel", KeyFrom = typeof(IdleBuildingComponent), LoadAtStart = false, SystemName = "IdleBuildingLevel")]
[Persisted(PersistedIn.UserData, IdleService.IdleKey, Record = typeof(PlayerIdleLevelSave), Field = "DecorationLevel", KeyFrom = typeof(IdleDecorationComponent), LoadAtStart = false, SystemName = "IdleDecorationLevel")]
[Persisted(PersistedIn.UserData, IdleService.IdleKey, Record = typeof(PlayerIdleLevelSave), Field = "IslandStructureLevel", KeyFrom = typeof(IdleIslandUpgradeComponent), LoadAtStart = false, SystemName = "IdleIslandUpgradeLevel")]
public sealed class IdleStructureLevelComponent : IComponent
{
    public int Value;
}

/// <summary>Configuration of the structure's current level; replaced by IdleStructureConfigSystem.</summary>
[Event(EventTarget.Self)]
public sealed class IdleStructureConfigComponent : IComponent
{
    public IdleStructureConfig Value;
}

/// <summary>
/// Configuration of the structure's next level (the current one at the highest level); replaced by
/// IdleStructureConfigSystem.
/// </summary>
[Event(EventTarget.Self)]
public sealed class IdleStructureNextConfigComponent : IComponent
{
    public IdleStructureConfig Value;
}

/// <summary>Coins that the building's next level costs; kept by IdleStructureCurrencyCostsSystem.</summary>
[Event(EventTarget.Self)]
public sealed class IdleCurrencyCostsComponent : IComponent
{
    public int Value;
}

/// <summary>
/// The building's contribution to its area's income at its current level; kept by
/// IdleStructureCurrencyGainSystem.
/// </summary>
[Event(EventTarget.Self)]
public sealed class IdleCurrencyGainComponent : IComponent
{
    public int Value;
}

/// <summary>Rewarded videos that the decoration's next level costs; kept by IdleStructureAdCostsSystem.</summary>
[Event(EventTarget.Self)]
public sealed class IdleAdCostsComponent : IComponent
{
    public int Value;
}

/// <summary>Rewarded videos watched toward the decoration's next level; kept in the save record.</summary>
[Event(EventTarget.Self)]
[Persisted(PersistedIn.UserData, IdleService.IdleKey, Record = typeof(PlayerIdleLevelSave), Field = "DecorationAdsWatched", KeyFrom = typeof(IdleDecorationComponent), LoadAtStart = false, SystemName = "IdleDecorationAdsWatched")]
public sealed class IdleStructureAdsWatchedComponent : IComponent
{
    public int Value;
}

/// <summary>Levels that the island upgrade's next level costs; kept by IdleStructureLevelCostsSystem.</summary>
[Event(EventTarget.Self)]
public sealed class IdleLevelCostsComponent : IComponent
{
    public int Value;
}

/// <summary>
/// The island on which the structure stands is not unlocked; recomputed by IdleStructureLockedSystem.
/// </summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class IdleStructureLockedComponent : IComponent
{
}

/// <summary>The structure is at its highest level; recomputed by IdleStructureMaxedSystem.</summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class IdleStructureMaxedComponent : IComponent
{
}

/// <summary>The structure's area is open for building; recomputed by IdleStructureUnlockableSystem.</summary>
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class IdleStructureUnlockableComponent : IComponent
{
}

/// <summary>The structure can take another level now; recomputed by IdleStructureUpgradableSystem.</summary>
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class IdleStructureUpgradableComponent : IComponent
{
}

/// <summary>
/// Request to buy the structure's next level, on the structure entity; removed at the end of the frame.
/// </summary>
[FlagPrefix("do"), Cleanup(CleanupMode.RemoveComponent, 31)]
public sealed class IdleBuyStructureUpgradeComponent : IComponent
{
}

/// <summary>The structure's next level is granted in this frame; removed at the end of the frame.</summary>
[FlagPrefix("do"), Cleanup(CleanupMode.RemoveComponent, 23)]
public sealed class IdleStructureUpgradeComponent : IComponent
{
}

/// <summary>One-frame flag that nothing in the game reads or writes.</summary>
[Cleanup(CleanupMode.RemoveComponent, 33)]
public sealed class IdleStructureCollectComponent : IComponent
{
}
