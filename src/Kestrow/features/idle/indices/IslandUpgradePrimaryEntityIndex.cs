using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>Idle island upgrades by island, area and island-upgrade index.</summary>
public sealed class IslandUpgradePrimaryEntityIndex(GameContext context)
    : PrimaryEntityIndex<GameEntity, int>(Contexts.IslandUpgradePrimaryEntityIndex, context.GetGroup(GameMatcher.IdleIslandUpgrade), GetKey)
{
    private static readonly Func<GameEntity, IComponent?, int> Key = ComponentKeys.Of<IdleIslandUpgradeComponent>(GameMatcher.IdleIslandUpgrade, u => IdleIndexKeys.Structure(u.IslandIndex, u.AreaIndex, u.IslandUpgradeIndex));

    /// <summary>The key of <paramref name="entity"/>: from <paramref name="component"/> when it is the indexed one (the value being replaced or removed), else from the entity's own.</summary>
    public static int GetKey(GameEntity entity, IComponent? component) => Key(entity, component);

    public GameEntity? GetEntityWithIdleIslandUpgrade(int islandIndex, int areaIndex, int islandUpgradeIndex) =>
        GetEntity(IdleIndexKeys.Structure(islandIndex, areaIndex, islandUpgradeIndex));
}
