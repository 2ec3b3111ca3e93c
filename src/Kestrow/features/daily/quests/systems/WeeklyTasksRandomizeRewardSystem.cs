using Kestrow.App.Randomness;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>The weekly second tier gives an extra move or extra time, by a coin flip seeded with the week's start.</summary>
[FilterHas(nameof(GameMatcher.WeeklyQuests))]
public sealed class WeeklyTasksRandomizeRewardSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LastDailyQuests);

    protected override void Execute(List<GameEntity> entities)
    {
        var rewards = contexts.config.weeklyQuests.Rewards;
        if (rewards.Length < 2) return;
        foreach (var weekly in entities)
        {
            var move = new RandomService(unchecked((int)weekly.lastDailyQuests.Value)).Bool(0.5f);
            rewards[1].ExtraMove = move ? 1 : 0;
            rewards[1].ExtraTime = move ? 0 : 1;
        }
    }
}
