/*
 * Feeds the task type that counts other finished tasks: it compares each of today's tasks with its
 * last seen state and reports the number that went from open to done in this batch.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Daily tasks that become complete (each counted once, the first time it is seen finished after being seen open).</summary>
[FilterHas(nameof(GameMatcher.DailyQuests))]
public sealed class DailyQuestCompleteDailyTasksSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Last seen done state by task key, held in memory and empty at start-up.
    /// </summary>
    private readonly Dictionary<string, bool> _previousValues = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TodaysDailyQuests);

    protected override void Execute(List<GameEntity> entities)
    {
        var completed = 0;
        foreach (var entity in entities)
        foreach (var task in entity.todaysDailyQuests.Value)
        {
            var key = task.Key ?? "";
            var done = task.Progress == task.Target;
            // A key seen for the first time is just recorded, so a task that is already finished
            // when loaded adds nothing.
            if (_previousValues.TryGetValue(key, out var was) && !was && done) completed++;
            _previousValues[key] = done;
        }
        if (completed > 0) DailyQuestService.ProgressType(QuestType.CompleteDailyTasks, completed);
    }
}
