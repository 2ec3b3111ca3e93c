using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>Idle decorations by island, area and decoration index.</summary>
public sealed class DecorationPrimaryEntityIndex(GameContext context)
    : PrimaryEntityIndex<GameEntity, int>(Contexts.DecorationPrimaryEntityIndex, context.GetGroup(GameMatcher.IdleDecoration), ComponentKeys.Of<IdleDecorationComponent>(GameMatcher.IdleDecoration, d => IdleIndexKeys.Structure(d.IslandIndex, d.AreaIndex, d.DecorationIndex)))
{
    public GameEntity? GetEntityWithIdleDecoration(int islandIndex, int areaIndex, int decorationIndex) =>
        GetEntity(IdleIndexKeys.Structure(islandIndex, areaIndex, decorationIndex));
}
