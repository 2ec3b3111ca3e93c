
/*
 * Holds the event and parameter names that TrackNotificationOpen passes on.
 */
namespace Kestrow.Services.Notifications;

public static class FirebaseNotificationsTrackingEvents
{
    public const string NotificationOpen = "notification_open";
    public const string ParameterMessageId = "id";
}
