using Kestrow.Services.Analytics;
using Kestrow.Services.Shared;

namespace Kestrow.Services.Notifications;

/// <summary>
/// A feature's handler of push-message data: it names the data keys it needs and acts on their values. The first
/// processor whose keys are all in the message consumes it; a message no processor takes stays until the next one.
/// </summary>
public abstract class AbstractNotificationDataProcessor : KeyedDataProcessor
{
    protected override IReadOnlyDictionary<string, string>? Source(AppContext app) =>
        app.hasFirebaseMessagingMessage ? app.firebaseMessagingMessage.Value.Data.AsReadOnly() : null;

    protected override void Consume(AppContext app) => app.RemoveFirebaseMessagingMessage();
}

/// <summary>Runs a new <typeparamref name="T"/> on every received message; inserted into <see cref="NotificationSystems"/> after <see cref="TrackNotificationSystem"/>.</summary>
public sealed class NotificationDataProcessorSystem<T>(Contexts contexts) : KeyedDataProcessorSystem<T>(contexts, AppMatcher.FirebaseMessagingMessage)
    where T : AbstractNotificationDataProcessor, new();

/// <summary>Reports every received push message as "notification_open" with its "id" data value ("" without one).</summary>
public sealed class TrackNotificationSystem(Contexts contexts) : ReceivedAppValueSystem(contexts, AppMatcher.FirebaseMessagingMessage)
{
    protected override void Received()
    {
        var data = Contexts.app.firebaseMessagingMessage.Value.Data;
        Tracking.Instance?.TrackNotificationOpen(data.TryGetValue(FirebaseNotificationsTrackingEvents.ParameterMessageId, out var id) ? id : "");
    }
}

public static class FirebaseNotificationsTrackingEvents
{
    public const string NotificationOpen = "notification_open";
    public const string ParameterMessageId = "id";
}

public static class FirebaseNotificationsTrackingExtension
{
    public static void TrackNotificationOpen(this ITracking tracking, string messageId) =>
        tracking.TrackOpen("TrackNotificationOpen - messageId", FirebaseNotificationsTrackingEvents.NotificationOpen,
            FirebaseNotificationsTrackingEvents.ParameterMessageId, messageId);
}
