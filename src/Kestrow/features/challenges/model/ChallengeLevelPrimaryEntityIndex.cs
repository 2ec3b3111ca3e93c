using Varnix;

namespace Kestrow.Features.Challenges.Model;

/// <summary>
/// The challenge level entities by level and difficulty: one entity per key level × 65536 + difficulty.
/// Entities marked destroyed are left out.
/// </summary>
public sealed class ChallengeLevelPrimaryEntityIndex : PrimaryEntityIndex<GameEntity, int>
{
    public ChallengeLevelPrimaryEntityIndex(GameContext context)
        : base(
            Contexts.ChallengeLevelPrimaryEntityIndex,
            context.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeLevel).NoneOf(GameMatcher.Destroyed)),
            GetKey)
    {
    }

    /// <summary>The level in the high 16 bits, the difficulty in the low ones.</summary>
    public static int GetKey(int level, int difficulty) => level * 65536 + difficulty;

    public GameEntity? GetEntityWithChallengeLevel(int level, int difficulty) => GetEntity(GetKey(level, difficulty));

    // The handed component is the previous one on a replacement or removal; when the entity leaves the
    // group by being marked destroyed, the entity's own component is its address.
    private static int GetKey(GameEntity entity, IComponent? component)
    {
        var challenge = component as ChallengeLevelComponent ?? entity.challengeLevel;
        return GetKey(challenge.Value, (int)challenge.Difficulty);
    }
}
