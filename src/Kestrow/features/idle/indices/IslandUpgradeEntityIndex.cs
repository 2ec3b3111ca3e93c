using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>The island upgrades of each idle area, by island and area.</summary>
public sealed class IslandUpgradeEntityIndex(GameContext context)
    : EntityIndex<GameEntity, int>(Contexts.IslandUpgradeEntityIndex, context.GetGroup(GameMatcher.IdleIslandUpgrade), GetKey)
{
    private static readonly Func<GameEntity, IComponent?, int> Key = ComponentKeys.Of<IdleIslandUpgradeComponent>(GameMatcher.IdleIslandUpgrade, u => IdleIndexKeys.Area(u.IslandIndex, u.AreaIndex));

    /// <summary>The key of <paramref name="entity"/>: from <paramref name="component"/> when it is the indexed one (the value being replaced or removed), else from the entity's own.</summary>
    public static int GetKey(GameEntity entity, IComponent? component) => Key(entity, component);

    public HashSet<GameEntity> GetEntitiesWithIdleIslandUpgrade(int islandIndex, int areaIndex) =>
        GetEntities(IdleIndexKeys.Area(islandIndex, areaIndex));
}
