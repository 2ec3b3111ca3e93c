using Kestrow.Features.Challenges.Model;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>A won "Moves" level keeps the most moves left as the challenge's score.</summary>
public sealed class ChallengeMovesEndSystem(Contexts contexts) : ChallengeLimitEndSystem(contexts, ChallengeType.Moves)
{
    protected override float? Left => contexts.game.hasChallengeRemainingMoves ? contexts.game.challengeRemainingMoves.Value : null;
}
