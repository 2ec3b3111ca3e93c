using Kestrow.Levels.Lifecycle.Systems;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The clock of a "MovesAndTime" level: it runs after the first move while some parked car is left; when it runs out
/// with no car moving the level fails (while a car moves, the failure waits).
/// </summary>
public sealed class ChallengeMovesAndTimeTimeSystem(Contexts contexts) : LevelClockSystem(contexts, GameMatcher.ChallengeRemainingMovesAndTime)
{
    private readonly LeavingCars _leaving = new(contexts.game);

    public override void Execute()
    {
        var game = contexts.game;
        if (!game.hasChallengeRemainingMovesAndTime || !game.isChallengeFirstMove || !game.hasCurrentLevel || Stopped(contexts) || _leaving.All) return;
        var left = game.challengeRemainingMovesAndTime;
        if (CountDown(left.Time, mayFail: !game.isChallengeMoveInProgress) is { } time) game.ReplaceChallengeRemainingMovesAndTime(left.Moves, time);
    }
}
