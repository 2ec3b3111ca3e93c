using Kestrow.Levels;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The level provider of a game with challenges: it prepares each challenge entity and builds challenge levels.</summary>
public interface IChallengeLevelProvider : ILevelProvider
{
    /// <summary>Adds the challenge's type and limits; called once right after the entity is created.</summary>
    void InitializeChallenge(GameEntity entity, int level);

    /// <summary>Builds the level of challenge <paramref name="level"/> in the current difficulty.</summary>
    void CreateChallenge(int level);
}
