using Kestrow.App;
using Kestrow.Services.Notifications;

namespace Kestrow.Features.Daily.Quests.Systems;

public static class DailyQuestNotifications
{
    /// <summary>
    /// Plans a reminder, unless its time has passed: the week's Monday reminder planned on a Wednesday (or the evening
    /// one after six) would otherwise fall due at once and show over the game.
    /// </summary>
    public static void Schedule(int id, string trackingId, string title, string body, DateTime delivery)
    {
        if (delivery <= TimeService.Instance.Now) return;
        var notifications = NotificationService.Instance;
        notifications.ScheduleNotification(notifications.CreateNotification(new NotificationData
        {
            Id = id,
            Title = title,
            Body = body,
            TrackingId = trackingId,
            DeliveryTime = delivery,
        }));
    }
}
