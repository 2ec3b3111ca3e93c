using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>The buildings of each idle area, by island and area.</summary>
public sealed class BuildingEntityIndex(GameContext context)
    : EntityIndex<GameEntity, int>(Contexts.BuildingEntityIndex, context.GetGroup(GameMatcher.IdleBuilding), ComponentKeys.Of<IdleBuildingComponent>(GameMatcher.IdleBuilding, b => IdleIndexKeys.Area(b.IslandIndex, b.AreaIndex)))
{
    public HashSet<GameEntity> GetEntitiesWithIdleBuilding(int islandIndex, int areaIndex) =>
        GetEntities(IdleIndexKeys.Area(islandIndex, areaIndex));
}
