using Kestrow.Features.Challenges.Model;

namespace Kestrow;

/// <summary>Query of the challenge level entities by level and difficulty.</summary>
public static class ChallengeEntityIndexExtensions
{
    public static GameEntity? GetEntityWithChallengeLevel(this GameContext context, int level, int difficulty) =>
        ((ChallengeLevelPrimaryEntityIndex)context.GetEntityIndex(Contexts.ChallengeLevelPrimaryEntityIndex))
            .GetEntityWithChallengeLevel(level, difficulty);
}
