/*
 * Moves a challenge to the completed state when its reward is marked as claimed. The filter keeps
 * out entities without a state, which the loop reads unchecked.
 */
using Kestrow.Features.Challenges.Model;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>A claimed reward completes its challenge.</summary>
[FilterHas(nameof(GameMatcher.ChallengeState))]
public sealed class CustomChallengeCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeRewardClaimed);

    protected override void Execute(List<GameEntity> entities)
    {
        // An already completed challenge is skipped, so its state is not replaced needlessly.
        foreach (var entity in entities)
            if (entity.challengeState.Value != ChallengeState.Completed) entity.ReplaceChallengeState(ChallengeState.Completed);
    }
}
