/*
 * Reacts when a granny gains RemoveGrannyTarget: destroys her pending step, matched by obstacle
 * id, then drops her hit box so it no longer occupies a cell.
 */
using Varnix;

namespace Kestrow.Puzzle.Obstacles.Systems;

/// <summary>A granny picked for removal stops at once and blocks nothing while her view plays the removal.</summary>
[FilterHas(nameof(GameMatcher.Obstacle))]
[FilterLacks(nameof(GameMatcher.Destroyed))]
public sealed class MovingObstacleRemoveGrannySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.RemoveGrannyTarget.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var granny in entities)
        {
            var id = granny.obstacle.Value;
            foreach (var move in _game.GetTimedMoves().GetEntities())
            {
                if (move.obstacleMove.ObstacleId != id) continue;
                move.isDestroyed = true;
                // One match is enough, because each step schedules only its own successor.
                break;
            }
            // MovingObstacleMoveSystem skips a granny without a hit box, so even a step already
            // due schedules no other.
            if (granny.hasHitBox) granny.RemoveHitBox();
        }
    }
}
