
/*
 * Works out why a challenge was lost from the move and time counters on the game context and from
 * whether an obstacle hit exists.
 */
namespace Kestrow.Features.Challenges.Views;

/// <summary>Why a challenge level was lost: "move", "time", "move_time" or "granny".</summary>
public static class ChallengeFailReason
{
    public const string Move = "move";
    public const string Time = "time";
    public const string MoveTime = "move_time";
    public const string Granny = "granny";

    public static bool HitGranny(GameContext game) => game.GetGroup(GameMatcher.ObstacleHit).count > 0;

    public static string Of(GameContext game)
    {
        if (game.hasChallengeRemainingMovesAndTime)
        {
            var left = game.challengeRemainingMovesAndTime;
            // An accident is inferred by elimination, without asking HitGranny: 2 moves with 0.5
            // time left gives "time", 2 moves with 5 left gives "granny".
            if (left.Moves > 0) return left.Time <= 0.9f ? Time : Granny;
            return left.Time <= 0.9f ? MoveTime : Move;
        }
        if (!game.hasChallengeRemainingMoves || HitGranny(game))
            return game.hasChallengeRemainingTime && !HitGranny(game) ? Time : Granny;
        return Move;
    }
}
