using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>Idle buildings by island, area and building index.</summary>
public sealed class BuildingPrimaryEntityIndex(GameContext context)
    : PrimaryEntityIndex<GameEntity, int>(Contexts.BuildingPrimaryEntityIndex, context.GetGroup(GameMatcher.IdleBuilding), GetKey)
{
    private static readonly Func<GameEntity, IComponent?, int> Key = ComponentKeys.Of<IdleBuildingComponent>(GameMatcher.IdleBuilding, b => IdleIndexKeys.Structure(b.IslandIndex, b.AreaIndex, b.BuildingIndex));

    /// <summary>The key of <paramref name="entity"/>: from <paramref name="component"/> when it is the indexed one (the value being replaced or removed), else from the entity's own.</summary>
    public static int GetKey(GameEntity entity, IComponent? component) => Key(entity, component);

    public GameEntity? GetEntityWithIdleBuilding(int islandIndex, int areaIndex, int buildingIndex) =>
        GetEntity(IdleIndexKeys.Structure(islandIndex, areaIndex, buildingIndex));
}
