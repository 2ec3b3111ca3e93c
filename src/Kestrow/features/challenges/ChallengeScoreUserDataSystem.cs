using Kestrow.Features.Challenges.Model;

namespace Kestrow.Features.Challenges;

/// <summary>The score field holds the normal score: hard entities keep theirs in the hard scores.</summary>
public sealed partial class ChallengeScoreUserDataSystem
{
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && entity.challengeLevel.Difficulty != ChallengeDifficulty.Hard;
}
