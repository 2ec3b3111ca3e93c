using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>Idle island upgrades by island, area and island-upgrade index.</summary>
public sealed class IslandUpgradePrimaryEntityIndex : PrimaryEntityIndex<GameEntity, int>
{
    public IslandUpgradePrimaryEntityIndex(GameContext context)
        : base(Contexts.IslandUpgradePrimaryEntityIndex, context.GetGroup(GameMatcher.IdleIslandUpgrade), GetKey)
    {
    }

    public GameEntity? GetEntityWithIdleIslandUpgrade(int islandIndex, int areaIndex, int islandUpgradeIndex) =>
        GetEntity(IdleIndexKeys.Structure(islandIndex, areaIndex, islandUpgradeIndex));

    private static int GetKey(GameEntity entity, IComponent? component)
    {
        var islandUpgrade = component as IdleIslandUpgradeComponent ?? entity.idleIslandUpgrade;
        return IdleIndexKeys.Structure(islandUpgrade.IslandIndex, islandUpgrade.AreaIndex, islandUpgrade.IslandUpgradeIndex);
    }
}
