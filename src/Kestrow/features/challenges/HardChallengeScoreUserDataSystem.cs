using Kestrow.Features.Challenges.Model;

namespace Kestrow.Features.Challenges;

/// <summary>The best moves and seconds of hard entities (and of every entity in only-hard mode).</summary>
public sealed partial class HardChallengeScoreUserDataSystem
{
    protected override bool Filter(GameEntity entity) =>
        base.Filter(entity) && (entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard || (contexts.config.hasChallengeConfig && contexts.config.challenge.OnlyHardChallenges));
}
