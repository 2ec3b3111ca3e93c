/*
 * Logs the answer to the permission request and sends it to Firebase as text, so granted arrives
 * as "True" or "False", capitalised.
 */
using Kestrow.Services.Analytics;

namespace Kestrow.Services.Notifications;

public static class NotificationsTrackingExtension
{
    public static void TrackNotificationPermission(this ITracking tracking, bool granted) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0}({1})", "TrackNotificationPermission", granted)),
            t => t.LogFirebaseEvent(1, "notification_permission", "granted", granted.ToString()));
}
