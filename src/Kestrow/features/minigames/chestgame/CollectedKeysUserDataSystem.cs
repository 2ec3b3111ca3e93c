/*
 * Ties one local notification to the held key count: a write with reminders enabled replaces the
 * pending one under a fixed id, so repeated writes leave a single reminder timed from the latest.
 */
using Kestrow;
using Kestrow.App;
using Kestrow.Services.Notifications;
using Varnix;

namespace ChestGame;

/// <summary>Stores the held keys and keeps the "more keys" reminder two hours after the count last changed.</summary>
public sealed partial class CollectedKeysUserDataSystem
{
    public const int ReminderNotificationId = 191;

    protected override void Written(int keys)
    {
        if (!contexts.config.kestrow.ChestGameReminderNotification) return;
        var notifications = NotificationService.Instance;
        notifications.CancelNotification(ReminderNotificationId);
        // The old reminder is already cancelled here, so dropping to 0 keys leaves none pending,
        // while 1 key restarts the two hours.
        if (keys < 1) return;
        notifications.ScheduleNotification(notifications.CreateNotification(new NotificationData
        {
            Id = ReminderNotificationId,
            Title = "🔑 Get more keys!",
            Body = "🔑⭐💯 Chests are waiting to be unlocked - collect keys and grab your 🎁 reward!",
            TrackingId = "ChestsCollectMoreNotification",
            DeliveryTime = TimeService.Instance.Now.AddHours(2),
        }));
    }
}
