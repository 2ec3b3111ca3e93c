/*
 * Moves rewards from Unavailable to Available when the snowflake balance covers their goal. A
 * change of the balance or of a reward's state starts a pass, and each pass checks the whole
 * track, since one payment can reach several goals.
 */
using Kestrow;
using Varnix;
using XMas.Model;

namespace XMas;

/// <summary>A reward still unavailable becomes available once the balance reaches its goal; the flag marks the pass in which it did.</summary>
public sealed class RewardAvailableSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _rewards = contexts.game.GetGroup(GameMatcher.XMasRewardIndex);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.XMasRewardState.Added(), GameMatcher.Snowflakes.AddedOrRemoved());

    /// <summary>
    /// Execute reads the balance directly, so nothing passes while there is none.
    /// </summary>
    protected override bool Filter(GameEntity entity) => contexts.game.hasSnowflakes;

    protected override void Execute(List<GameEntity> entities)
    {
        var balance = contexts.game.snowflakes.Value;
        foreach (var reward in _rewards.GetEntities())
        {
            var available = reward.hasXMasRewardState && reward.xMasRewardState.Value == XMasRewardState.Unavailable &&
                            reward.hasXMasRewardData && balance >= reward.xMasRewardData.Value.Snowflakes;
            // A later pass finds the state no longer Unavailable and clears the flag.
            reward.isXMasRewardAvailable = available;
            if (available) reward.ReplaceXMasRewardState(XMasRewardState.Available);
        }
    }
}
