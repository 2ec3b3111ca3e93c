using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Services.Texts;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>At each level start, plans the week's three weekly task reminders while the week's tasks are not all collected.</summary>
public sealed class WeeklyQuestsNotificationSystem(Contexts contexts) : QuestRemindersSystem(contexts, MondayId, ThursdayId, SundayId)
{
    public const int MondayId = 700;
    public const int ThursdayId = 701;
    public const int SundayId = 702;

    protected override void Plan(DateTime today, Localization texts)
    {
        if (!QuestsHelper.WeeklyEnabled(Contexts) || !QuestsHelper.IsWeeklyQuestsUnlockedByLevel()
            || Contexts.game.weeklyQuestsEntity is not { isDailyQuestsCompleted: false }) return;
        var monday = Monday(today);
        Schedule(MondayId, "WeeklyTasksMondayNotification", texts.WeeklyQuestsNotificationMondayTitle,
            texts.WeeklyQuestsNotificationMondayDescription, monday.AddHours(12));
        Schedule(ThursdayId, "WeeklyTasksThursdayNotification", texts.WeeklyQuestsNotificationThursdayTitle,
            texts.WeeklyQuestsNotificationThursdayDescription, monday.AddDays(3).AddHours(12));
        Schedule(SundayId, "WeeklyTasksSundayNotification", texts.WeeklyQuestsNotificationSundayTitle,
            texts.WeeklyQuestsNotificationSundayDescription, monday.AddDays(6).AddHours(10));
    }

    /// <summary>The Monday of <paramref name="today"/>'s week, or the next day when today is a Sunday.</summary>
    public static DateTime Monday(DateTime today) => today.AddDays(1 - (int)today.DayOfWeek);
}
