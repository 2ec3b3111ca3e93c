using Kestrow.UserData.Persisted;

namespace Kestrow.Services.Notifications;

/// <summary>The permission: read from "Ostrane.Notification.Permission" (absent until stored) at start, stored (1 or 0) whenever it is set.</summary>
public sealed class NotificationPermissionUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, bool>(contexts.app,
    PersistedValue.Flag(PersistedStore.Preferences, Key, defaultValue: false),
    ContextValue.Kept<AppEntity, bool>(AppMatcher.NotificationPermission, contexts.app.TryGetNotificationPermission,
        v => contexts.app.ReplaceNotificationPermission(v)))
{
    public const string Key = "Ostrane.Notification.Permission";
}
