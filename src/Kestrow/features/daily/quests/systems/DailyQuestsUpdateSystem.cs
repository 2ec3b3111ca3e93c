using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Every frame: a task entity whose period has ended gets a new period and a new set.</summary>
public sealed class DailyQuestsUpdateSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    private GameEntity[] _entities = [];

    public void Initialize() => _entities = QuestsHelper.EnumerateQuestGroups().ToArray();

    public void Execute()
    {
        foreach (var entity in _entities)
        {
            if (!entity.isEnabled || !entity.hasLastDailyQuests) return;
            if (!QuestsHelper.PeriodEnded(entity)) continue;
            entity.ReplaceLastDailyQuests(QuestsHelper.CurrentPeriodStart());
            entity.shouldReloadQuests = true;
            DailyQuestService.RollNewQuests(contexts, entity);
            Tracking.Instance?.TrackDailyTaskStart(entity, entity.hasDailyQuestState && entity.dailyQuestState.Collected3);
        }
    }
}
