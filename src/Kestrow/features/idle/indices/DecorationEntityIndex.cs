using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>The decorations of each idle area, by island and area.</summary>
public sealed class DecorationEntityIndex(GameContext context)
    : EntityIndex<GameEntity, int>(Contexts.DecorationEntityIndex, context.GetGroup(GameMatcher.IdleDecoration), ComponentKeys.Of<IdleDecorationComponent>(GameMatcher.IdleDecoration, d => IdleIndexKeys.Area(d.IslandIndex, d.AreaIndex)))
{
    public HashSet<GameEntity> GetEntitiesWithIdleDecoration(int islandIndex, int areaIndex) =>
        GetEntities(IdleIndexKeys.Area(islandIndex, areaIndex));
}
