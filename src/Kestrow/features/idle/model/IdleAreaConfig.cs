namespace Kestrow.Features.Idle.Model;

/// <summary>One area of an island: its buildings, decorations and island upgrades.</summary>
public readonly record struct IdleAreaConfig(
    IdleBuildingConfig[] Buildings,
    IdleDecorationConfig[] Decorations,
    IdleIslandUpgradeConfig[] IslandUpgrades);
