using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>Idle decorations by island, area and decoration index.</summary>
public sealed class DecorationPrimaryEntityIndex(GameContext context)
    : PrimaryEntityIndex<GameEntity, int>(Contexts.DecorationPrimaryEntityIndex, context.GetGroup(GameMatcher.IdleDecoration), GetKey)
{
    private static readonly Func<GameEntity, IComponent?, int> Key = ComponentKeys.Of<IdleDecorationComponent>(GameMatcher.IdleDecoration, d => IdleIndexKeys.Structure(d.IslandIndex, d.AreaIndex, d.DecorationIndex));

    /// <summary>The key of <paramref name="entity"/>: from <paramref name="component"/> when it is the indexed one (the value being replaced or removed), else from the entity's own.</summary>
    public static int GetKey(GameEntity entity, IComponent? component) => Key(entity, component);

    public GameEntity? GetEntityWithIdleDecoration(int islandIndex, int areaIndex, int decorationIndex) =>
        GetEntity(IdleIndexKeys.Structure(islandIndex, areaIndex, decorationIndex));
}
