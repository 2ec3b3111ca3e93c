using Kestrow.Features.Challenges.Model;

namespace Kestrow.Features.Challenges;

/// <summary>Writes a normal challenge's state as <c>state</c> of its level's record.</summary>
public sealed partial class ChallengeStateUserDataSystem
{
    protected override bool Filter(GameEntity entity) => base.Filter(entity) && entity.challengeLevel.Difficulty == ChallengeDifficulty.Normal;
}
