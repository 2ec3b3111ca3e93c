using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>Idle decorations by island, area and decoration index.</summary>
public sealed class DecorationPrimaryEntityIndex : PrimaryEntityIndex<GameEntity, int>
{
    public DecorationPrimaryEntityIndex(GameContext context)
        : base(Contexts.DecorationPrimaryEntityIndex, context.GetGroup(GameMatcher.IdleDecoration), GetKey)
    {
    }

    public GameEntity? GetEntityWithIdleDecoration(int islandIndex, int areaIndex, int decorationIndex) =>
        GetEntity(IdleIndexKeys.Structure(islandIndex, areaIndex, decorationIndex));

    private static int GetKey(GameEntity entity, IComponent? component)
    {
        var decoration = component as IdleDecorationComponent ?? entity.idleDecoration;
        return IdleIndexKeys.Structure(decoration.IslandIndex, decoration.AreaIndex, decoration.DecorationIndex);
    }
}
