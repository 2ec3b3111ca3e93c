using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Puzzle.Obstacles.Systems;

/// <summary>At every level start the old steps go and each walking granny gets her first step, to path index 1.</summary>
public sealed class MovingObstacleFirstMoveSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    private readonly IGroup<GameEntity> _grannies = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Obstacle, GameMatcher.ObstaclePath).NoneOf(GameMatcher.Destroyed));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var move in _game.GetTimedMoves().GetEntities()) move.isDestroyed = true;
        foreach (var granny in _grannies.GetEntities())
        {
            if (granny.Walks()) _game.CreateTimedMove(1, 1, granny.obstacle.Value);
        }
    }
}
