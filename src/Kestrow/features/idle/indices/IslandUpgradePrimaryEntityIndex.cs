using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>Idle island upgrades by island, area and island-upgrade index.</summary>
public sealed class IslandUpgradePrimaryEntityIndex(GameContext context)
    : PrimaryEntityIndex<GameEntity, int>(Contexts.IslandUpgradePrimaryEntityIndex, context.GetGroup(GameMatcher.IdleIslandUpgrade), ComponentKeys.Of<IdleIslandUpgradeComponent>(GameMatcher.IdleIslandUpgrade, u => IdleIndexKeys.Structure(u.IslandIndex, u.AreaIndex, u.IslandUpgradeIndex)))
{
    public GameEntity? GetEntityWithIdleIslandUpgrade(int islandIndex, int areaIndex, int islandUpgradeIndex) =>
        GetEntity(IdleIndexKeys.Structure(islandIndex, areaIndex, islandUpgradeIndex));
}
