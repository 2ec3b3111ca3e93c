/*
 * Carries the period start of the daily and weekly task entities over from one run to the next.
 * Initialize reads one stored time per entity and either keeps it or begins a period through
 * DailyQuestStore. The reactive half then saves every replaced LastDailyQuests under the daily or
 * weekly key. The task entities must exist before Initialize, as it only walks those it finds.
 */
using System.Globalization;
using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Decides at start-up, per task entity, whether its stored period goes on or a new one begins; stores the period start.</summary>
public sealed class DailyQuestUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize()
    {
        if (DailyQuestStore.Store is not { } store) return;
        foreach (var (entity, key) in QuestsHelper.EnumerateQuestGroups(DailyQuestStore.DailyTimeKey, DailyQuestStore.WeeklyTimeKey).ToList())
        {
            if (store.HasKey(key) && DailyQuestStore.TryParseTime(store.GetString(key, ""), out var stored))
            {
                entity.ReplaceLastDailyQuests(stored);
                // The stored start goes onto the entity first because PeriodEnded is given nothing
                // but the entity.
                if (!QuestsHelper.PeriodEnded(entity)) continue;
            }
            else if (entity.isWeeklyQuests && !QuestsHelper.IsWeeklyQuestsUnlockedByLevel())
            {
                // A weekly set still locked by level gets 0, so it has the component without a
                // period being begun; DailyQuestsUpdateSystem stops its loop at an entity that
                // lacks it.
                entity.ReplaceLastDailyQuests(0);
                continue;
            }
            DailyQuestStore.BeginPeriod(entity);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LastDailyQuests);

    protected override bool Filter(GameEntity entity) => entity.hasLastDailyQuests && (entity.isDailyQuests || entity.isWeeklyQuests);

    protected override void Execute(List<GameEntity> entities)
    {
        if (DailyQuestStore.Store is not { } store) return;
        foreach (var entity in entities)
            store.SetString(entity.isDailyQuests ? DailyQuestStore.DailyTimeKey : DailyQuestStore.WeeklyTimeKey, entity.lastDailyQuests.Value.ToString(CultureInfo.InvariantCulture));
    }
}
