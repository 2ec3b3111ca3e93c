using Kestrow.App;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>
/// A task entity whose period has ended gets a new period and a new set. A period ends only at a local midnight, so it
/// sleeps until the next one on the wall clock's alarms (which ring at once when the clock goes back, is replaced or
/// changes its offset), or until a period start is set, the highest level moves (the weekly tasks unlock by level) or
/// the configuration is replaced or read again.
/// </summary>
public sealed class DailyQuestsUpdateSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem, IIdleSystem
{
    private readonly Alarm _midnight = TimeService.WallAlarms.CreateAlarm();
    private readonly ICollector _game = contexts.game.CreateCollector(GameMatcher.LastDailyQuests.Added(), GameMatcher.HighestLevel.Added());
    private readonly ICollector _config = contexts.config.CreateCollector(ConfigMatcher.RemoteConfigValues.Added(), ConfigMatcher.WeeklyQuestsConfig.Added());
    private GameEntity[] _entities = [];
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_midnight, (IWakeSignal)_game, (IWakeSignal)_config);

    public bool IsIdle => true;

    public void Initialize() => _entities = QuestsHelper.EnumerateQuestGroups().ToArray();

    public void Execute()
    {
        _midnight.At(TimeService.NextLocalMidnight());
        Update();
        _game.ClearCollectedEntities();
        _config.ClearCollectedEntities();
    }

    private void Update()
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
