using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>Idle buildings by island, area and building index.</summary>
public sealed class BuildingPrimaryEntityIndex : PrimaryEntityIndex<GameEntity, int>
{
    public BuildingPrimaryEntityIndex(GameContext context)
        : base(Contexts.BuildingPrimaryEntityIndex, context.GetGroup(GameMatcher.IdleBuilding), GetKey)
    {
    }

    public GameEntity? GetEntityWithIdleBuilding(int islandIndex, int areaIndex, int buildingIndex) =>
        GetEntity(IdleIndexKeys.Structure(islandIndex, areaIndex, buildingIndex));

    private static int GetKey(GameEntity entity, IComponent? component)
    {
        var building = component as IdleBuildingComponent ?? entity.idleBuilding;
        return IdleIndexKeys.Structure(building.IslandIndex, building.AreaIndex, building.BuildingIndex);
    }
}
