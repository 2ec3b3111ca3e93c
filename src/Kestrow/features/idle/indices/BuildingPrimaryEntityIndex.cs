using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>Idle buildings by island, area and building index.</summary>
public sealed class BuildingPrimaryEntityIndex(GameContext context)
    : PrimaryEntityIndex<GameEntity, int>(Contexts.BuildingPrimaryEntityIndex, context.GetGroup(GameMatcher.IdleBuilding), ComponentKeys.Of<IdleBuildingComponent>(GameMatcher.IdleBuilding, b => IdleIndexKeys.Structure(b.IslandIndex, b.AreaIndex, b.BuildingIndex)))
{
    public GameEntity? GetEntityWithIdleBuilding(int islandIndex, int areaIndex, int buildingIndex) =>
        GetEntity(IdleIndexKeys.Structure(islandIndex, areaIndex, buildingIndex));
}
