using Kestrow.App;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>At each level start, plans tomorrow morning's and this evening's daily task reminders (after cancelling the old ones).</summary>
public sealed class ScheduleDailyQuestsNotificationSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    public const int MorningId = 300;
    public const int EveningId = 301;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(MorningId);
        notifications.CancelNotification(EveningId);
        if (!DailyQuestService.IsAvailable()) return;
        var config = contexts.config.dailyQuests;
        var today = TimeService.Instance.Now.Date;
        var texts = contexts.app.Texts();
        if (config.MorningNotificationEnabled)
            DailyQuestNotifications.Schedule(MorningId, "DailyTaskMorningNotification", texts.DailyQuestsNotificationsMorningTitle,
                texts.DailyQuestsNotificationsMorningDescription, today.AddDays(1).AddHours(10));
        if (config.EveningNotificationEnabled)
            DailyQuestNotifications.Schedule(EveningId, "DailyTaskEveningNotification", texts.DailyQuestsNotificationsEveningTitle,
                texts.DailyQuestsNotificationsEveningDescription, today.AddHours(18));
    }
}
