using Kestrow.Features.Challenges.Model;

namespace Kestrow;

/// <summary>The challenge entity index that is a class of its own, with its name and its query.</summary>
public partial class Contexts
{
    public const string ChallengeLevelPrimaryEntityIndex = "ChallengeLevelPrimaryEntityIndex";

    public void InitializeChallengeEntityIndices()
    {
        game.AddEntityIndex(new global::Kestrow.Features.Challenges.Model.ChallengeLevelPrimaryEntityIndex(game));
    }
}

/// <summary>Query of the challenge level entities by level and difficulty.</summary>
public static class ChallengeEntityIndexExtensions
{
    public static GameEntity? GetEntityWithChallengeLevel(this GameContext context, int level, int difficulty) =>
        ((ChallengeLevelPrimaryEntityIndex)context.GetEntityIndex(Contexts.ChallengeLevelPrimaryEntityIndex))
            .GetEntityWithChallengeLevel(level, difficulty);
}
