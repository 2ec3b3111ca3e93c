/*
 * Turns the collected flag set by a day button into the configured reward, then marks the day
 * awarded so that it is not granted again.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.DailyRewards.Systems;

/// <summary>Grants a collected day that was not yet awarded, once.</summary>
[FilterHas(nameof(GameMatcher.DailyRewardId))]
[FilterLacks(nameof(GameMatcher.DailyRewardAwarded))]
public sealed class DailyRewardCollectedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyRewardCollected);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var day in entities)
        {
            if (day.isDailyRewardAwarded) continue;
            // A day outside the calendar has no reward, yet is still marked awarded.
            DailyRewardsService.RewardOfDay(contexts, day.dailyRewardId.Value)?.Reward();
            // Set after the grant, so a Reward that throws leaves the day unawarded.
            day.isDailyRewardAwarded = true;
        }
    }
}
