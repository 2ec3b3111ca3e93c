using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The check at every reward claim, after the claim completed its challenge.</summary>
public sealed class CustomUnlockChallengeSkinSystem(Contexts contexts) : ChallengeSkinUnlockSystemBase(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeRewardClaimed);
}
