namespace Kestrow.Features.Idle.Model;

/// <summary>An island upgrade of the idle layout, with one configuration per level.</summary>
public sealed class IdleIslandUpgradeConfig
{
    public IdleIslandUpgradeLevelConfig[] Levels = [];
}
