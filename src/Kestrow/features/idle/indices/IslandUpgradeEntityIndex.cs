using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>The island upgrades of each idle area, by island and area.</summary>
public sealed class IslandUpgradeEntityIndex : EntityIndex<GameEntity, int>
{
    public IslandUpgradeEntityIndex(GameContext context)
        : base(Contexts.IslandUpgradeEntityIndex, context.GetGroup(GameMatcher.IdleIslandUpgrade), GetKey)
    {
    }

    public HashSet<GameEntity> GetEntitiesWithIdleIslandUpgrade(int islandIndex, int areaIndex) =>
        GetEntities(IdleIndexKeys.Area(islandIndex, areaIndex));

    private static int GetKey(GameEntity entity, IComponent? component)
    {
        var islandUpgrade = component as IdleIslandUpgradeComponent ?? entity.idleIslandUpgrade;
        return IdleIndexKeys.Area(islandUpgrade.IslandIndex, islandUpgrade.AreaIndex);
    }
}
