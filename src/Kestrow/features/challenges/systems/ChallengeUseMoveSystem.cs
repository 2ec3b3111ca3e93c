using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// Counts moves: every car collected with a move request or a bump since the last run costs one move (a car swiped
/// twice in a frame once; a swipe across a car's axis records neither and costs nothing). The moves-and-time clock
/// starts with the first counted move.
/// </summary>
public sealed class ChallengeUseMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.RequestingMove.Added(), GameMatcher.Collision.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var moves = entities.Count;
        if (game.hasChallengeRemainingMoves)
        {
            game.ReplaceChallengeRemainingMoves(Math.Max(game.challengeRemainingMoves.Value - moves, 0));
            game.isChallengeFirstMove = true;
        }
        if (game.hasChallengeRemainingMovesAndTime)
        {
            var left = game.challengeRemainingMovesAndTime;
            game.ReplaceChallengeRemainingMovesAndTime(Math.Max(left.Moves - moves, 0), left.Time);
            game.isChallengeFirstMove = true;
            contexts.gameState.isPause = false;
        }
    }
}
