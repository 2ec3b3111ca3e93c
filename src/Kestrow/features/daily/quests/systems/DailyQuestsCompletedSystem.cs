/*
 * Recomputes the completed flag of a task entity whenever its task list or tier state is set, so a
 * new uncollected set turns the flag off again.
 */
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Flags a task entity whose every task and every tier is collected.</summary>
public sealed class DailyQuestsCompletedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AnyOf(GameMatcher.TodaysDailyQuests, GameMatcher.DailyQuestState));

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var tasks = entity.hasTodaysDailyQuests ? entity.todaysDailyQuests.Value : [];
            var state = entity.hasDailyQuestState ? entity.dailyQuestState : null;
            // Without a state the flag is false. An empty task list passes All, so then the three
            // tiers alone decide.
            entity.isDailyQuestsCompleted = state is { Collected1: true, Collected2: true, Collected3: true } && tasks.All(t => t.Collected);
        }
    }
}
