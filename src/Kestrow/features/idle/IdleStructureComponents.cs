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

/// <summary>The structure's current level: 0 is not built.</summary>
[Event(EventTarget.Self)]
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
