using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Notifications;

/// <summary>
/// The systems that handle push-message data; held by the App context. The tracker runs first, so every message is
/// reported before a processor consumes it; features insert their processors after it.
/// </summary>
[App, Unique]
public sealed class NotificationSystems : Feature
{
    public NotificationSystems(Contexts contexts)
    {
        Add(new TrackNotificationSystem(contexts));
    }
}
