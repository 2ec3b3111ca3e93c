/*
 * Reports an opened notification by passing its message id to TrackOpen, under the event and
 * parameter names from FirebaseNotificationsTrackingEvents.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.Shared;

namespace Kestrow.Services.Notifications;

public static class FirebaseNotificationsTrackingExtension
{
    public static void TrackNotificationOpen(this ITracking tracking, string messageId) =>
        tracking.TrackOpen("TrackNotificationOpen - messageId", FirebaseNotificationsTrackingEvents.NotificationOpen,
            FirebaseNotificationsTrackingEvents.ParameterMessageId, messageId);
}
