/*
 * Rebuilds the whole range whenever a position is added or an island's unlocked mark changes. The
 * triggering entities only serve as a signal: the scan covers the group of placed buildings and
 * skips those whose island is missing or locked. The result replaces the one camera line
 * component.
 */
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The camera rail: the x range of the unlocked islands' placed buildings, 5 units before and 7.5 after.</summary>
public sealed class IdleIslandCameraLineSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _buildings = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleBuilding, GameMatcher.Position3));
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Position3.Added(), GameMatcher.IdleIslandUnlocked.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        float? min = null, max = null;
        foreach (var building in _buildings.GetEntities(_buffer))
        {
            if (contexts.game.GetEntityWithIdleIsland(building.idleBuilding.IslandIndex) is not { isIdleIslandUnlocked: true }) continue;
            var x = building.position3.Value.X;
            min = min is null ? x : Math.Min(min.Value, x);
            max = max is null ? x : Math.Max(max.Value, x);
        }
        // Buildings from x 10 to 30 give 5 to 37.5; with none counted, both ends start from 0,
        // giving -5 to 7.5.
        contexts.game.ReplaceIdleIslandCameraLine((min ?? 0) - 5f, (max ?? 0) + 7.5f);
    }
}
