using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>Idle areas by island and area; entities marked destroyed are left out.</summary>
public sealed class AreaPrimaryEntityIndex(GameContext context)
    : PrimaryEntityIndex<GameEntity, int>(Contexts.AreaPrimaryEntityIndex, context.GetGroup(GameMatcher.AllOf(GameMatcher.IdleArea).NoneOf(GameMatcher.Destroyed)), ComponentKeys.Of<IdleAreaComponent>(GameMatcher.IdleArea, a => IdleIndexKeys.Area(a.IslandIndex, a.AreaIndex)))
{
    public GameEntity? GetEntityWithIdleArea(int islandIndex, int areaIndex) =>
        GetEntity(IdleIndexKeys.Area(islandIndex, areaIndex));
}
