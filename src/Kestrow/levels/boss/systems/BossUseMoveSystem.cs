using Kestrow.Levels.Boss.Model;
using Kestrow.Puzzle.Swipe.Model;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Levels.Boss.Systems;

/// <summary>Each swipe that becomes a move or a collision costs one boss move; the first one starts the clock.</summary>
public sealed class BossUseMoveSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => MovesMade.Collector(context);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!BossLevel.IsRunning(game) || !game.hasBossMovesAndTime) return;
        var limits = game.bossMovesAndTime;
        game.ReplaceBossMovesAndTime(Math.Max(limits.Moves - entities.Count, 0), limits.Time);
        game.isBossFirstMove = true;
        contexts.gameState.isPause = false;
    }
}
