/*
 * Supplies the daily reminders to QuestRemindersSystem, which calls Plan while the tasks are
 * available and cancels whichever of the two ids Plan leaves unscheduled. It also ties the daily
 * and weekly reminder ids to the hub tile they open.
 */
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.Views.Menus;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>At each level start, plans tomorrow morning's and this evening's daily task reminders.</summary>
public sealed class ScheduleDailyQuestsNotificationSystem(Contexts contexts) : QuestRemindersSystem(contexts, MorningId, EveningId)
{
    public const int MorningId = 300;
    public const int EveningId = 301;

    protected override void Plan(DateTime today, Localization texts)
    {
        var config = Contexts.config.dailyQuests;
        // Skipping a reminder whose setting is off makes the base class cancel the one scheduled
        // earlier under its id. The morning one is due at 10:00 the next day: a level started on
        // the 4th plans it for the 5th.
        if (config.MorningNotificationEnabled)
            Schedule(MorningId, "DailyTaskMorningNotification", texts.DailyQuestsNotificationsMorningTitle,
                texts.DailyQuestsNotificationsMorningDescription, today.AddDays(1).AddHours(10));
        // Due at 18:00 on the day of the level start itself.
        if (config.EveningNotificationEnabled)
            Schedule(EveningId, "DailyTaskEveningNotification", texts.DailyQuestsNotificationsEveningTitle,
                texts.DailyQuestsNotificationsEveningDescription, today.AddHours(18));
    }

    /// <summary>The mornings' and evenings' task reminders and the week's three open the tasks' tile in the hub.</summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 800)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("DailyTasks", MenuBarTab.Events, global::Kestrow.Features.Daily.Quests.Views.DailyQuestsHubTile.Tile,
            MorningId, EveningId, WeeklyQuestsNotificationSystem.MondayId, WeeklyQuestsNotificationSystem.ThursdayId, WeeklyQuestsNotificationSystem.SundayId));
}
