using Kestrow.Features.Challenges.Model;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>A won "Time" level keeps the most whole seconds left as the challenge's score.</summary>
public sealed class ChallengeTimeEndSystem(Contexts contexts) : ChallengeLimitEndSystem(contexts, ChallengeType.Time)
{
    protected override float? Left => contexts.game.hasChallengeRemainingTime ? contexts.game.challengeRemainingTime.Value : null;
}
