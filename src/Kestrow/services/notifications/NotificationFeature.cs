using Varnix;

namespace Kestrow.Services.Notifications;

/// <summary>
/// The notification service and the notification permission: the service is created at initialisation, the
/// permission is kept in the App context and the preferences store and checked at every session start, and
/// notifications that fall due while the game runs are shown in the window.
/// </summary>
public sealed class NotificationFeature : Feature
{
    public NotificationFeature(Contexts contexts)
    {
        Add(new InitializeNotificationServiceSystem(contexts));
        Add(new NotificationPermissionUserDataSystem(contexts));
        Add(new CheckNotificationPermissionSystem(contexts));
        Add(new ShowDueNotificationsSystem(contexts));
        Add(new ToastLevelStartSystem(contexts));
    }
}
