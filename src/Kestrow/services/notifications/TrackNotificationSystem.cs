using Kestrow.Services.Analytics;
using Kestrow.Services.Shared;

namespace Kestrow.Services.Notifications;

/// <summary>Reports every received push message as "notification_open" with its "id" data value ("" without one).</summary>
public sealed class TrackNotificationSystem(Contexts contexts) : ReceivedAppValueSystem(contexts, AppMatcher.FirebaseMessagingMessage)
{
    protected override void Received()
    {
        var data = Contexts.app.firebaseMessagingMessage.Value.Data;
        Tracking.Instance?.TrackNotificationOpen(data.TryGetValue(FirebaseNotificationsTrackingEvents.ParameterMessageId, out var id) ? id : "");
    }
}
