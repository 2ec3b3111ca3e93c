using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// Scales only the rewards of the authored challenge levels by the remote factor, as
/// <see cref="ReduceChallengeFeeAndRewardSystem"/> does, and leaves the costs alone. This game adds the fee-and-reward
/// variant instead.
/// </summary>
public sealed class ReduceChallengeRewardSystem(Contexts contexts) : IInitializeSystem
{
    private readonly IGroup<GameEntity> _challenges = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeLevel, GameMatcher.ChallengeReward));

    public void Initialize()
    {
        if (!contexts.config.hasChallengeConfig) return;
        var reward = contexts.config.challenge.ReducedReward;
        var authored = contexts.config.hasKestrowConfig ? contexts.config.kestrow.AdditionalLevels?.ChallengeLevelData.Count ?? 0 : 0;
        foreach (var entity in _challenges.GetEntities())
        {
            if (entity.challengeLevel.Value < authored) entity.ReplaceChallengeReward(ReduceChallengeFeeAndRewardSystem.Scale(reward, entity.challengeReward.Value));
        }
    }
}
