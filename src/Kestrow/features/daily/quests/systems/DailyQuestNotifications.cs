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

    /// <summary>
    /// Plans the <see cref="Reminder"/> under <paramref name="id"/>, if there is one, and says whether there is. One
    /// already scheduled as it stands is left alone: a level start plans the same reminders again, and each change
    /// rewrites the kept notifications.
    /// </summary>
    public static bool Schedule(int id, string trackingId, string title, string body, DateTime delivery)
    {
        if (Reminder(trackingId, title, body, delivery) is not { } data) return false;
        data.Id = id;
        var notifications = NotificationService.Instance;
        if (!notifications.IsScheduledAs(data)) notifications.ScheduleNotification(notifications.CreateNotification(data));
        return true;
    }
}
