using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>The decorations of each idle area, by island and area.</summary>
public sealed class DecorationEntityIndex : EntityIndex<GameEntity, int>
{
    public DecorationEntityIndex(GameContext context)
        : base(Contexts.DecorationEntityIndex, context.GetGroup(GameMatcher.IdleDecoration), GetKey)
    {
    }

    public HashSet<GameEntity> GetEntitiesWithIdleDecoration(int islandIndex, int areaIndex) =>
        GetEntities(IdleIndexKeys.Area(islandIndex, areaIndex));

    private static int GetKey(GameEntity entity, IComponent? component)
    {
        var decoration = component as IdleDecorationComponent ?? entity.idleDecoration;
        return IdleIndexKeys.Area(decoration.IslandIndex, decoration.AreaIndex);
    }
}
