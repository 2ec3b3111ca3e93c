using Varnix;

namespace Kestrow.Features.Challenges.Model;

/// <summary>
/// The challenge level entities by level and difficulty: one entity per key level × 65536 + difficulty.
/// Entities marked destroyed are left out.
/// </summary>
public sealed class ChallengeLevelPrimaryEntityIndex(GameContext context)
    : PrimaryEntityIndex<GameEntity, int>(Contexts.ChallengeLevelPrimaryEntityIndex, context.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeLevel).NoneOf(GameMatcher.Destroyed)), ComponentKeys.Of<ChallengeLevelComponent>(GameMatcher.ChallengeLevel, c => GetKey(c.Value, (int)c.Difficulty)))
{
    /// <summary>The level in the high 16 bits, the difficulty in the low ones.</summary>
    public static int GetKey(int level, int difficulty) => level * 65536 + difficulty;

    public GameEntity? GetEntityWithChallengeLevel(int level, int difficulty) => GetEntity(GetKey(level, difficulty));
}
