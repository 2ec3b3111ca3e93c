using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>The buildings of each idle area, by island and area.</summary>
public sealed class BuildingEntityIndex : EntityIndex<GameEntity, int>
{
    public BuildingEntityIndex(GameContext context)
        : base(Contexts.BuildingEntityIndex, context.GetGroup(GameMatcher.IdleBuilding), GetKey)
    {
    }

    public HashSet<GameEntity> GetEntitiesWithIdleBuilding(int islandIndex, int areaIndex) =>
        GetEntities(IdleIndexKeys.Area(islandIndex, areaIndex));

    private static int GetKey(GameEntity entity, IComponent? component)
    {
        var building = component as IdleBuildingComponent ?? entity.idleBuilding;
        return IdleIndexKeys.Area(building.IslandIndex, building.AreaIndex);
    }
}
