using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>The buildings of each idle area, by island and area.</summary>
public sealed class BuildingEntityIndex(GameContext context)
    : EntityIndex<GameEntity, int>(Contexts.BuildingEntityIndex, context.GetGroup(GameMatcher.IdleBuilding), GetKey)
{
    private static readonly Func<GameEntity, IComponent?, int> Key = ComponentKeys.Of<IdleBuildingComponent>(GameMatcher.IdleBuilding, b => IdleIndexKeys.Area(b.IslandIndex, b.AreaIndex));

    /// <summary>The key of <paramref name="entity"/>: from <paramref name="component"/> when it is the indexed one (the value being replaced or removed), else from the entity's own.</summary>
    public static int GetKey(GameEntity entity, IComponent? component) => Key(entity, component);

    public HashSet<GameEntity> GetEntitiesWithIdleBuilding(int islandIndex, int areaIndex) =>
        GetEntities(IdleIndexKeys.Area(islandIndex, areaIndex));
}
