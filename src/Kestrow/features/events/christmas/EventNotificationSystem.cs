using Kestrow;
using Kestrow.App;
using Kestrow.Services.Notifications;
using Kestrow.Services.Texts;
using Kestrow.Views.Menus;
using Varnix;
using Varnix.CodeGeneration;

namespace XMas;

/// <summary>
/// The three reminders, planned at start while the event is available: new tasks tomorrow (160), the last day
/// (161) and three days left (162), each only while its moment is still ahead.
/// </summary>
public sealed class EventNotificationSystem(Contexts contexts) : IInitializeSystem
{
    public const int QuestAvailableId = 160;
    public const int LastChanceId = 161;
    public const int ReminderId = 162;
    public const string QuestAvailableTrackingId = "XmasQuestReadyNotification";
    public const string LastChanceTrackingId = "XmasLastChanceNotification";
    public const string ReminderTrackingId = "XmasReminderNotification";

    public void Initialize()
    {
        var game = contexts.game;
        if (!game.isXMasEventAvailable || !game.hasXMasEventEndDateTime) return;
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(QuestAvailableId);
        notifications.CancelNotification(ReminderId);
        notifications.CancelNotification(LastChanceId);
        var texts = contexts.app.Texts();
        var now = TimeService.Instance.UtcNow;
        var offset = TimeService.Instance.Now - now;
        var end = game.xMasEventEndDateTime.Value;
        // One day plus the device's offset from UTC: the same local time tomorrow.
        var a = TimeSpan.FromDays(1) + offset;
        if (a < TimeSpan.Zero) return;
        Schedule(new NotificationData { Id = QuestAvailableId, Title = texts.XMasQuestAvailableTitle, Body = texts.XMasQuestAvailableDescription,
            TrackingId = QuestAvailableTrackingId }, now + a);
        if (end.AddDays(-1) - now < TimeSpan.Zero) return;
        Schedule(new NotificationData { Id = LastChanceId, Title = texts.XMasLastChanceTitle, Body = texts.XMasLastChanceDescription,
            TrackingId = LastChanceTrackingId }, end.AddDays(-1) + offset);
        if (end.AddDays(-3) - now < TimeSpan.Zero) return;
        Schedule(new NotificationData { Id = ReminderId, Title = texts.XMasReminderTitle, Body = texts.XMasReminderDescription,
            TrackingId = ReminderTrackingId }, end.AddDays(-3) + offset);
    }

    private static void Schedule(NotificationData data, DateTime local)
    {
        data.DeliveryTime = local;
        var notifications = NotificationService.Instance;
        notifications.ScheduleNotification(notifications.CreateNotification(data));
    }

    /// <summary>New tasks, three days left and the last day open the event's tile in the hub.</summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 1300)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("Christmas", MenuBarTab.Events, global::Kestrow.Features.Events.Views.EventsHubTiles.Christmas, QuestAvailableId, LastChanceId, ReminderId));
}
