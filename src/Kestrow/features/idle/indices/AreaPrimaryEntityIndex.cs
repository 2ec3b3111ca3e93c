using Varnix;

namespace Kestrow.Features.Idle.Indices;

/// <summary>Idle areas by island and area; entities marked destroyed are left out.</summary>
public sealed class AreaPrimaryEntityIndex : PrimaryEntityIndex<GameEntity, int>
{
    public AreaPrimaryEntityIndex(GameContext context)
        : base(
            Contexts.AreaPrimaryEntityIndex,
            context.GetGroup(GameMatcher.AllOf(GameMatcher.IdleArea).NoneOf(GameMatcher.Destroyed)),
            GetKey)
    {
    }

    public GameEntity? GetEntityWithIdleArea(int islandIndex, int areaIndex) =>
        GetEntity(IdleIndexKeys.Area(islandIndex, areaIndex));

    // The entity leaves the group also when it is marked destroyed; the handed component is then not its area.
    private static int GetKey(GameEntity entity, IComponent? component)
    {
        var area = component as IdleAreaComponent ?? entity.idleArea;
        return IdleIndexKeys.Area(area.IslandIndex, area.AreaIndex);
    }
}
