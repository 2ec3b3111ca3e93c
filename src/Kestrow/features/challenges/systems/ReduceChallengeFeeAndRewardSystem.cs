using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// Scales the fees and rewards of the authored challenge levels by the remote factors, rounding halves to even
/// (0.5 turns 25 into 12 and 35 into 18); appended levels keep their own values.
/// </summary>
public sealed class ReduceChallengeFeeAndRewardSystem(Contexts contexts) : IInitializeSystem
{
    private readonly IGroup<GameEntity> _challenges = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ChallengeLevel, GameMatcher.ChallengeReward, GameMatcher.ChallengeCosts));

    public void Initialize()
    {
        if (!contexts.config.hasChallengeConfig) return;
        var fee = contexts.config.challenge.ReducedFee;
        var reward = contexts.config.challenge.ReducedReward;
        var authored = contexts.config.hasKestrowConfig ? contexts.config.kestrow.AdditionalLevels?.ChallengeLevelData.Count ?? 0 : 0;
        foreach (var entity in _challenges.GetEntities())
        {
            if (entity.challengeLevel.Value >= authored) continue;
            entity.ReplaceChallengeCosts(Scale(fee, entity.challengeCosts.Value));
            entity.ReplaceChallengeReward(Scale(reward, entity.challengeReward.Value));
        }
    }

    public static int Scale(float factor, int value) => (int)Math.Round(factor * value, MidpointRounding.ToEven);
}
