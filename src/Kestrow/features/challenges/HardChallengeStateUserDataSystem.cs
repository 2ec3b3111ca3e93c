using Kestrow.Features.Challenges.Model;

namespace Kestrow.Features.Challenges;

/// <summary>Writes a hard challenge's state as <c>hardState</c> of its level's record.</summary>
public sealed partial class HardChallengeStateUserDataSystem
{
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard;
}
