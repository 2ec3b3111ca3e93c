using Kestrow.Features.Idle.Model;

namespace Kestrow.Features.Idle.Systems;

/// <summary>Where a structure stands, and what its kind is.</summary>
public static class IdleStructures
{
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
}
