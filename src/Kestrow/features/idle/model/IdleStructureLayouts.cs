// The authored structures of an area; the length of Levels is the structure's number of levels.

namespace Kestrow.Features.Idle.Model;

/// <summary>A building of the idle layout, with one configuration per level.</summary>
public sealed class IdleBuildingConfig
{
    public IdleBuildingLevelConfig[] Levels = [];
}

/// <summary>A decoration of the idle layout, with one configuration per level.</summary>
public sealed class IdleDecorationConfig
{
    public IdleDecorationLevelConfig[] Levels = [];
}

/// <summary>An island upgrade of the idle layout, with one configuration per level.</summary>
public sealed class IdleIslandUpgradeConfig
{
    public IdleIslandUpgradeLevelConfig[] Levels = [];
}
