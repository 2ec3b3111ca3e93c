using Kestrow;
using Kestrow.Services.Notifications;
using Kestrow.Views.Menus;
using Varnix;
using Varnix.CodeGeneration;

namespace ScavengerHunt.Systems;

/// <summary>
/// The hunt's reminders: a day and two days after the event's start, three hours before its end, and two hours
/// after finds (three a day at most); all cancelled once the event is over or a hunt completed. Every delivery
/// time is handed over in local time.
/// </summary>
public sealed class NotificationsFeature : Feature
{
    public const int EndsSoonId = 200;
    public const int Reminder24Id = 201;
    public const int Reminder48Id = 202;
    public const int HourlyId = 203;

    public NotificationsFeature(Contexts contexts)
    {
        Add(new ScheduleHourlyNotificationSystem(contexts));
        Add(new ScheduleEventReminderNotificationsSystem(contexts));
        Add(new ScheduleEventEndsSoonNotificationSystem(contexts));
        Add(new CancelNotificationsSystem(contexts));
    }

    public static void Schedule(Contexts contexts, int id, string textKey, string trackingId, DateTime localDelivery, bool autoCancel)
    {
        var texts = contexts.app.LocalizationOrDefault(null);
        var title = "ScavengerHunt.LocalNotifications." + textKey + ".Title";
        var body = "ScavengerHunt.LocalNotifications." + textKey + ".Description";
        var service = NotificationService.Instance;
        if (service is null) return;
        service.ScheduleNotification(service.CreateNotification(new NotificationData
        {
            Id = id,
            Title = texts?[title] ?? title,
            Body = texts?[body] ?? body,
            TrackingId = trackingId,
            ShouldAutoCancel = autoCancel,
            DeliveryTime = localDelivery,
        }));
    }

    public static bool IsScheduled(int id) => NotificationService.Instance?.IsEventScheduled(id) == true;

    public static void Cancel(int id) => NotificationService.Instance?.CancelNotification(id);

    public static DateTime? Start(Contexts contexts) =>
        contexts.game.hasScavengerHuntEventEndDateTime ? contexts.game.scavengerHuntEventEndDateTime.Value.AddDays(-contexts.config.scavengerHunt.EventDurationInDays) : null;

    /// <summary>The hunt's reminders a day and two after its start, after finds, and before its end open its tile in the hub.</summary>
    [RegisteredIn(typeof(NotificationTargets), Order = 200)]
    public static void RegisterNotificationTarget(List<NotificationTargets.Target> targets) =>
        targets.Add(new("ScavengerHunt", MenuBarTab.Events, global::ScavengerHunt.ScavengerHuntHubTile.Tile, Reminder24Id, Reminder48Id, HourlyId, EndsSoonId));
}
