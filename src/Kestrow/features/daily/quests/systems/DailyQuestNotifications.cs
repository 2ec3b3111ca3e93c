using Kestrow.App;
using Kestrow.Services.Notifications;

namespace Kestrow.Features.Daily.Quests.Systems;

public static class DailyQuestNotifications
{
    /// <summary>
    /// A reminder, unless its time has passed: the week's Monday reminder planned on a Wednesday (or the evening
    /// one after six) would otherwise fall due at once and show over the game.
    /// </summary>
    public static NotificationData? Reminder(string trackingId, string title, string body, DateTime delivery) =>
        delivery <= TimeService.Instance.Now ? null : new NotificationData { Title = title, Body = body, TrackingId = trackingId, DeliveryTime = delivery };

    /// <summary>Plans the <see cref="Reminder"/> under <paramref name="id"/>, if there is one.</summary>
    public static void Schedule(int id, string trackingId, string title, string body, DateTime delivery)
    {
        if (Reminder(trackingId, title, body, delivery) is not { } data) return;
        data.Id = id;
        var notifications = NotificationService.Instance;
        notifications.ScheduleNotification(notifications.CreateNotification(data));
    }
}
