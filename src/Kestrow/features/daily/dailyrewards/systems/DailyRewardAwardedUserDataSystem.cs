/*
 * Builds the day entities that the rest of the calendar looks up by 0-based id, and fills their
 * awarded flags from the preferences. Initialize needs the calendar config in place; Execute reads
 * the flag again for entities whose day id was set.
 */
using Kestrow;
using Kestrow.UserData.Backend;
using Varnix;

namespace Vexmoor.Ostrane.DailyRewards.Systems;

/// <summary>Creates one entity per calendar day and reads whether each was awarded.</summary>
public sealed class DailyRewardAwardedUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        for (var i = 0; i < contexts.config.dailyRewards.Rewards.Length; i++)
        {
            var day = contexts.game.CreateEntity();
            day.AddDailyRewardId(i);
            Load(day);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyRewardId);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var day in entities) Load(day);
    }

    /// <summary>
    /// Only a stored 1 means awarded; a missing key reads as 0. DailyRewardSystem writes 0 to these
    /// same keys when the calendar starts over.
    /// </summary>
    private static void Load(GameEntity day) =>
        day.isDailyRewardAwarded = GamePreferences.Store.GetInt(DailyRewardsService.DailyRewardStreakBonusClaimed(day.dailyRewardId.Value), 0) == 1;
}
