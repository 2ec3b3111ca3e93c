/*
 * Schedules one test notification with fixed texts, due five seconds after the command is run.
 */
using Kestrow.App;
using Kestrow.Services.Notifications;

namespace Kestrow.Debug.Cheats;

[Cheat("Notifications")]
public sealed class NotificationsCheats
{
    public const string TrackingId = "test_notification";

    public void ScheduleNotification()
    {
        var service = NotificationService.Instance;
        var notification = service.CreateNotification(TrackingId);
        // The service can return no notification; the command then ends without scheduling
        // anything.
        if (notification is null) return;
        notification.Title = "Title";
        notification.Subtitle = "Subtitle";
        notification.Body = "Body";
        // Texts and delivery time are filled in before the notification is handed over for
        // scheduling.
        notification.DeliveryTime = TimeService.Instance.Now.AddSeconds(5);
        service.ScheduleNotification(notification);
    }
}
