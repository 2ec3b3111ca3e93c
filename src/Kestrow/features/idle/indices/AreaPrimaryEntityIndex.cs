using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>Idle areas by island and area; entities marked destroyed are left out.</summary>
public sealed class AreaPrimaryEntityIndex(GameContext context)
    : PrimaryEntityIndex<GameEntity, int>(Contexts.AreaPrimaryEntityIndex, context.GetGroup(GameMatcher.AllOf(GameMatcher.IdleArea).NoneOf(GameMatcher.Destroyed)), GetKey)
{
    private static readonly Func<GameEntity, IComponent?, int> Key = ComponentKeys.Of<IdleAreaComponent>(GameMatcher.IdleArea, a => IdleIndexKeys.Area(a.IslandIndex, a.AreaIndex));

    /// <summary>The key of <paramref name="entity"/>: from <paramref name="component"/> when it is the indexed one (the value being replaced or removed), else from the entity's own.</summary>
    public static int GetKey(GameEntity entity, IComponent? component) => Key(entity, component);

    public GameEntity? GetEntityWithIdleArea(int islandIndex, int areaIndex) =>
        GetEntity(IdleIndexKeys.Area(islandIndex, areaIndex));
}
