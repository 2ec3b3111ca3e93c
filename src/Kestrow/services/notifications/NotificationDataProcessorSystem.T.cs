using Kestrow.Services.Shared;

namespace Kestrow.Services.Notifications;

/// <summary>Runs a new <typeparamref name="T"/> on every received message; inserted into <see cref="NotificationSystems"/> after <see cref="TrackNotificationSystem"/>.</summary>
public sealed class NotificationDataProcessorSystem<T>(Contexts contexts) : KeyedDataProcessorSystem<T>(contexts, AppMatcher.FirebaseMessagingMessage)
    where T : AbstractNotificationDataProcessor, new();
