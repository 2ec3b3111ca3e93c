/*
 * Restores the star count and the three collected flags of the daily and weekly entities at
 * start-up, and writes them back as JSON on each change. Initialize reads the reload flag, so
 * whatever sets it for a new period must run earlier. Execute then receives the entities that
 * Filter lets through.
 */
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Loads (or, in a new period, resets) each entity's stars and collected tiers, and stores them whenever they change.</summary>
public sealed class DailyQuestStateUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        var store = DailyQuestStore.Store;
        foreach (var (entity, key) in QuestsHelper.EnumerateQuestGroups(DailyQuestStore.DailyStateKey, DailyQuestStore.WeeklyStateKey).ToList())
        {
            // Any failed condition, including unreadable text, leads to zero stars and nothing
            // collected.
            if (!entity.shouldReloadQuests && store is not null && store.HasKey(key) && DailyQuestStore.StateFromJson(store.GetString(key, "")) is { } state)
                entity.ReplaceDailyQuestState(state.Stars, state.Collected1, state.Collected2, state.Collected3);
            else entity.ReplaceDailyQuestState(0, false, false, false);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DailyQuestState);

    protected override bool Filter(GameEntity entity) => entity.hasDailyQuestState && (entity.isDailyQuests || entity.isWeeklyQuests);

    protected override void Execute(List<GameEntity> entities)
    {
        if (DailyQuestStore.Store is not { } store) return;
        // Filter admits just daily or weekly entities, so not daily means weekly here.
        foreach (var entity in entities)
            store.SetString(entity.isDailyQuests ? DailyQuestStore.DailyStateKey : DailyQuestStore.WeeklyStateKey, DailyQuestStore.StateToJson(entity.dailyQuestState));
    }
}
