/*
 * Gives each task entity its task list at start-up and saves the list whenever it is replaced. An
 * entity marked for reload gets a new roll; the others get their stored tasks, or an empty list
 * when none can be read. The mark has to be set before Initialize runs to count here.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Rolls or loads each entity's tasks at start-up and stores them whenever they change.</summary>
public sealed class TodaysDailyQuestsUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        var store = DailyQuestStore.Store;
        foreach (var (entity, key) in QuestsHelper.EnumerateQuestGroups(DailyQuestStore.DailyQuestsKey, DailyQuestStore.WeeklyQuestsKey).ToList())
        {
            if (entity.shouldReloadQuests)
            {
                DailyQuestService.RollNewQuests(contexts, entity);
                continue;
            }
            if (store is not null && store.HasKey(key) && DailyQuestStore.TasksFromJson(store.GetString(key, "")) is { } tasks)
            {
                var config = contexts.config.dailyQuests;
                // A version outside the array falls back to the first: with 2 versions, 5 and -1
                // both give entry 0. With no versions the stored targets stay as they are.
                var version = config.QuestVersion >= 0 && config.QuestVersion < config.Quests.Length ? config.Quests[config.QuestVersion] : config.Quests.FirstOrDefault();
                if (version is not null) DailyQuestStore.FixTargets(tasks, version);
                entity.ReplaceTodaysDailyQuests(tasks);
            }
            else entity.ReplaceTodaysDailyQuests([]);
        }
    }

    /// <summary>
    /// Changing a task inside the array does not trigger a save; the array has to be put back with
    /// ReplaceTodaysDailyQuests, as DailyQuestElement.Collect does.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TodaysDailyQuests);

    protected override bool Filter(GameEntity entity) => entity.hasTodaysDailyQuests && (entity.isDailyQuests || entity.isWeeklyQuests);

    protected override void Execute(List<GameEntity> entities)
    {
        if (DailyQuestStore.Store is not { } store) return;
        foreach (var entity in entities)
            store.SetString(entity.isDailyQuests ? DailyQuestStore.DailyQuestsKey : DailyQuestStore.WeeklyQuestsKey, DailyQuestStore.TasksToJson(entity.todaysDailyQuests.Value));
    }
}
