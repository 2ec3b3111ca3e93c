using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>The island upgrades of each idle area, by island and area.</summary>
public sealed class IslandUpgradeEntityIndex(GameContext context)
    : EntityIndex<GameEntity, int>(Contexts.IslandUpgradeEntityIndex, context.GetGroup(GameMatcher.IdleIslandUpgrade), ComponentKeys.Of<IdleIslandUpgradeComponent>(GameMatcher.IdleIslandUpgrade, u => IdleIndexKeys.Area(u.IslandIndex, u.AreaIndex)))
{
    public HashSet<GameEntity> GetEntitiesWithIdleIslandUpgrade(int islandIndex, int areaIndex) =>
        GetEntities(IdleIndexKeys.Area(islandIndex, areaIndex));
}
