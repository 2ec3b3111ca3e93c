/*
 * Recomputes the event's completed flag from the whole reward group whenever a reward state is
 * set, whichever entities triggered the run.
 */
using Kestrow;
using Varnix;
using XMas.Model;

namespace XMas;

/// <summary>The event is completed exactly while every reward of the track is claimed.</summary>
public sealed class EventCompletedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _rewards = contexts.game.GetGroup(GameMatcher.XMasRewardIndex);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.XMasRewardState);

    protected override void Execute(List<GameEntity> entities)
    {
        // Starts true, so an empty group counts as completed, while a reward without a state
        // counts as unclaimed.
        var all = true;
        foreach (var reward in _rewards)
            if (!reward.hasXMasRewardState || reward.xMasRewardState.Value != XMasRewardState.Claimed) all = false;
        contexts.game.isXMasEventCompleted = all;
    }
}
