using Kestrow;
using Kestrow.Puzzle.Swipe.Model;
using Varnix;

namespace MovesOnMainTrack.Systems;

/// <summary>Each batch of swipes that start a move or end in a collision uses one move per car and counts once.</summary>
public sealed class UseMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => MovesMade.Collector(context);

    protected override void Execute(List<GameEntity> entities)
    {
        if (_game.hasMovesOnMainTrackRemainingMoves)
            _game.ReplaceMovesOnMainTrackRemainingMoves(Math.Max(_game.movesOnMainTrackRemainingMoves.Value - entities.Count, 0));
        _game.ReplaceMovesOnMainTrackUsedMoves(_game.hasMovesOnMainTrackUsedMoves ? _game.movesOnMainTrackUsedMoves.Value + 1 : 1);
    }
}
