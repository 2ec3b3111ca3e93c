using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>The decorations of each idle area, by island and area.</summary>
public sealed class DecorationEntityIndex(GameContext context)
    : EntityIndex<GameEntity, int>(Contexts.DecorationEntityIndex, context.GetGroup(GameMatcher.IdleDecoration), GetKey)
{
    private static readonly Func<GameEntity, IComponent?, int> Key = ComponentKeys.Of<IdleDecorationComponent>(GameMatcher.IdleDecoration, d => IdleIndexKeys.Area(d.IslandIndex, d.AreaIndex));

    /// <summary>The key of <paramref name="entity"/>: from <paramref name="component"/> when it is the indexed one (the value being replaced or removed), else from the entity's own.</summary>
    public static int GetKey(GameEntity entity, IComponent? component) => Key(entity, component);

    public HashSet<GameEntity> GetEntitiesWithIdleDecoration(int islandIndex, int areaIndex) =>
        GetEntities(IdleIndexKeys.Area(islandIndex, areaIndex));
}
