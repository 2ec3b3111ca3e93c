/*
 * Runs when a level is completed, and goes on only if the current level's type is "Challenge". It
 * takes the moves and time still left, looks up the running challenge of type MovesAndTime, and
 * raises its HardChallengeScore; a first win stores both values as they are.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Puzzle.Swipe.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>A won "MovesAndTime" level keeps the best moves left and the best whole seconds left, each on its own.</summary>
public sealed class ChallengeMovesAndTimeEndSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.CurrentLevelType() == "Challenge";

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (ChallengeLimits.CurrentOfType(contexts, ChallengeType.MovesAndTime) is not { } challenge || !game.hasChallengeRemainingMovesAndTime) return;
        var (moves, time) = (game.challengeRemainingMovesAndTime.Moves, game.challengeRemainingMovesAndTime.Time);
        if (!challenge.hasHardChallengeScore)
        {
            challenge.ReplaceHardChallengeScore(moves, (int)time);
            return;
        }
        if (challenge.hardChallengeScore.Moves < moves) challenge.ReplaceHardChallengeScore(moves, challenge.hardChallengeScore.Time);
        // Reads the score again, so moves raised just above are kept: a stored 5 and 12 against 7
        // and 15.8 becomes 7 and 12, then 7 and 15.
        if (time > challenge.hardChallengeScore.Time) challenge.ReplaceHardChallengeScore(challenge.hardChallengeScore.Moves, (int)time);
    }
}
