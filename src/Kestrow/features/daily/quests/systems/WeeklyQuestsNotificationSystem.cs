using Kestrow.App;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>At each level start, plans the week's three weekly task reminders while the week's tasks are not all collected.</summary>
public sealed class WeeklyQuestsNotificationSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    public const int MondayId = 700;
    public const int ThursdayId = 701;
    public const int SundayId = 702;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(MondayId);
        notifications.CancelNotification(ThursdayId);
        notifications.CancelNotification(SundayId);
        if (!DailyQuestService.IsAvailable() || !QuestsHelper.WeeklyEnabled(contexts) || !QuestsHelper.IsWeeklyQuestsUnlockedByLevel()
            || contexts.game.weeklyQuestsEntity is not { isDailyQuestsCompleted: false }) return;
        var monday = Monday(TimeService.Instance.Now.Date);
        var texts = contexts.app.Texts();
        DailyQuestNotifications.Schedule(MondayId, "WeeklyTasksMondayNotification", texts.WeeklyQuestsNotificationMondayTitle,
            texts.WeeklyQuestsNotificationMondayDescription, monday.AddHours(12));
        DailyQuestNotifications.Schedule(ThursdayId, "WeeklyTasksThursdayNotification", texts.WeeklyQuestsNotificationThursdayTitle,
            texts.WeeklyQuestsNotificationThursdayDescription, monday.AddDays(3).AddHours(12));
        DailyQuestNotifications.Schedule(SundayId, "WeeklyTasksSundayNotification", texts.WeeklyQuestsNotificationSundayTitle,
            texts.WeeklyQuestsNotificationSundayDescription, monday.AddDays(6).AddHours(10));
    }

    /// <summary>The Monday of <paramref name="today"/>'s week, or the next day when today is a Sunday.</summary>
    public static DateTime Monday(DateTime today) => today.AddDays(1 - (int)today.DayOfWeek);
}
