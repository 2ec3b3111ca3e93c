using Kestrow.Puzzle.Swipe.Model;
using Platform.Mathematics;
using Varnix;

namespace Kestrow.Puzzle.Obstacles.Systems;

/// <summary>
/// A due step: the granny enters her target cell when nothing resting stands on it (cars driving out do not count)
/// and schedules the following step; otherwise she waits and tries the same step again after one step period.
/// </summary>
[FilterHas(nameof(GameMatcher.ObstacleMove))]
[FilterLacks(nameof(GameMatcher.Timer), nameof(GameMatcher.Destroyed))]
public sealed class MovingObstacleMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    private readonly IGroup<GameEntity> _grid = contexts.game.GetGridGroup();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Timer.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var move in entities)
        {
            move.isDestroyed = true;
            var (idx, sign, id) = (move.obstacleMove.Idx, move.obstacleMove.Sign, move.obstacleMove.ObstacleId);
            var granny = _game.GetEntityWithObstacle(id);
            // A granny carried away, or gone with her level, has no step left to take.
            if (granny is null || granny.isDestroyed || !granny.hasHitBox || !granny.Walks()) continue;
            var path = granny.obstaclePath.Value;
            if (idx < 0 || idx >= path.Length) continue;
            var (nextIdx, nextSign) = ObstacleSteps.Following(idx, sign, path.Length - 1);
            var target = path[idx];
            if (IsFree(target))
            {
                granny.ReplaceObstaclePosition(target - path[nextIdx], target);
                granny.ReplaceObstacleMove(nextIdx, nextSign, id);
                granny.ReplaceHitBox([target]);
                _game.CreateTimedMove(nextIdx, nextSign, id);
            }
            else
            {
                granny.ReplaceObstacleMove(idx, sign, id);
                _game.CreateTimedMove(idx, sign, id);
            }
        }
    }

    private bool IsFree(Vector2Int cell)
    {
        foreach (var entity in _grid)
        {
            if (entity.hitBox.Value.Contains(cell)) return false;
        }
        return true;
    }
}
