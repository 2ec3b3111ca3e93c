/*
 * Destroys the pending timed steps once LevelComplete or LevelFailed is added; with no step left
 * to schedule a successor, walking needs a new first step to restart.
 */
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Puzzle.Obstacles.Systems;

/// <summary>A won or lost level stops every granny where she stands.</summary>
public sealed class MovingObstacleRemoveMoveSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelComplete.Added(), GameMatcher.LevelFailed.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        // Hit boxes are left alone, so stopped grannies still occupy their cells.
        foreach (var move in _game.GetTimedMoves().GetEntities()) move.isDestroyed = true;
    }
}
