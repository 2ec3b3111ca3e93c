/*
 * Lets callers query the idle indices directly on the game context, by island, area and structure
 * index. Each method fetches its index by registered name through Index, and that index packs the
 * numbers into one integer key. Queries for a whole area give a set, while those for a single
 * entity can give null.
 */
namespace Kestrow.Features.Idle.Indices;

/// <summary>Queries of the idle entity indices that take composite keys.</summary>
public static class IdleEntityIndexExtensions
{
    /// <summary>
    /// Areas marked destroyed are not found, as their index leaves them out; the structure indices
    /// have no such filter.
    /// </summary>
    public static GameEntity? GetEntityWithIdleArea(this GameContext context, int islandIndex, int areaIndex) =>
        Index<AreaPrimaryEntityIndex>(context, Contexts.AreaPrimaryEntityIndex).GetEntityWithIdleArea(islandIndex, areaIndex);

    public static HashSet<GameEntity> GetEntitiesWithIdleBuilding(this GameContext context, int islandIndex, int areaIndex) =>
        Index<BuildingEntityIndex>(context, Contexts.BuildingEntityIndex).GetEntitiesWithIdleBuilding(islandIndex, areaIndex);

    /// <summary>
    /// Building 3 of area 2 on island 1 has the key 1048576 + 2 × 1024 + 3 = 1050627; building
    /// index 1024 would run into the next area's keys.
    /// </summary>
    public static GameEntity? GetEntityWithIdleBuilding(this GameContext context, int islandIndex, int areaIndex, int buildingIndex) =>
        Index<BuildingPrimaryEntityIndex>(context, Contexts.BuildingPrimaryEntityIndex)
            .GetEntityWithIdleBuilding(islandIndex, areaIndex, buildingIndex);

    public static HashSet<GameEntity> GetEntitiesWithIdleDecoration(this GameContext context, int islandIndex, int areaIndex) =>
        Index<DecorationEntityIndex>(context, Contexts.DecorationEntityIndex).GetEntitiesWithIdleDecoration(islandIndex, areaIndex);

    public static GameEntity? GetEntityWithIdleDecoration(this GameContext context, int islandIndex, int areaIndex, int decorationIndex) =>
        Index<DecorationPrimaryEntityIndex>(context, Contexts.DecorationPrimaryEntityIndex)
            .GetEntityWithIdleDecoration(islandIndex, areaIndex, decorationIndex);

    public static HashSet<GameEntity> GetEntitiesWithIdleIslandUpgrade(this GameContext context, int islandIndex, int areaIndex) =>
        Index<IslandUpgradeEntityIndex>(context, Contexts.IslandUpgradeEntityIndex)
            .GetEntitiesWithIdleIslandUpgrade(islandIndex, areaIndex);

    public static GameEntity? GetEntityWithIdleIslandUpgrade(this GameContext context, int islandIndex, int areaIndex, int islandUpgradeIndex) =>
        Index<IslandUpgradePrimaryEntityIndex>(context, Contexts.IslandUpgradePrimaryEntityIndex)
            .GetEntityWithIdleIslandUpgrade(islandIndex, areaIndex, islandUpgradeIndex);

    /// <summary>
    /// The cast throws if the name belongs to an index of another type, so name and T must match.
    /// </summary>
    private static T Index<T>(GameContext context, string name) where T : class => (T)context.GetEntityIndex(name);
}
