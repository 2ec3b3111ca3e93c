
/*
 * Names what SessionTrackingExtension sends: the session end event and, for each login, one of
 * three methods; only a local notification adds notification_id.
 */
namespace Kestrow.Services.Session;

/// <summary>Analytics names of the sessions.</summary>
public static class SessionTrackingEvents
{
    public const string SessionEnd = "session_end";
    public const string ParameterNotificationId = "notification_id";
    public const string MethodPushNotification = "push_notification";
    public const string MethodLocalNotification = "local_notification";
    public const string MethodIconLaunch = "icon_launch";
}
