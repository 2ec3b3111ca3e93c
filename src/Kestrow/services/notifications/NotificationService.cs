using Kestrow.App.Runtime;
using Platform.Core;
using Platform.Scene;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Notifications;

/// <summary>
/// The one place through which features schedule, cancel and query local notifications. Until
/// <c>InitializeNotificationServiceSystem</c> installs a service with a manager, <see cref="Instance"/> is a service
/// without one: creating a notification queues its record, every other call does nothing, and no notification opened
/// the app. The queue is scheduled once the notification permission is known.
/// </summary>
public sealed partial class NotificationService
{
    public const string ChannelName = "Game Channel";
    public const string ChannelDescription = "Game Notifications";
    public const string DataPrefix = "ln_";

    /// <summary>Queue, clear on foregrounding, reschedule after clearing.</summary>
    public const NotificationsOperatingMode OperatingMode =
        NotificationsOperatingMode.Queue | NotificationsOperatingMode.ClearOnForegrounding | NotificationsOperatingMode.RescheduleAfterClearing;

    private readonly Queue<NotificationData> _pendingNotifications = new();

    /// <summary>The device's notifications bridge, made on first use and kept: its one call says whether notifications are allowed.</summary>
    private Func<bool>? _notificationsClass;

    public NotificationService(LocalNotificationsManager? manager) => Manager = manager;

    [ProcessStatic(Factory = nameof(InitialInstance))] public static partial NotificationService Instance { get; set; }

    private static NotificationService InitialInstance() => new NotificationService(null);

    public static string ChannelId => ApplicationInfo.Identifier + ".channel";

    public LocalNotificationsManager? Manager { get; }

    /// <summary>Records created while no manager existed, waiting for <see cref="SchedulePendingNotifications"/>.</summary>
    public int PendingCount => _pendingNotifications.Count;

    /// <summary>Raised when a notification is shown while the game runs; nothing in the game listens.</summary>
    public event Action<LocalNotification>? LocalNotificationDelivered;

    /// <summary>The platform's expiry notice; the desktop manager keeps every notification until it is shown, so it never raises it.</summary>
    public event Action<LocalNotification>? LocalNotificationExpired
    {
        add { }
        remove { }
    }

    /// <summary>Builds the service with its manager on a kept scene object "NotificationManager", one channel and the operating flags.</summary>
    public static NotificationService Create(string? dataDirectory)
    {
        var holder = new SceneObject("NotificationManager");
        GameHost.Current?.Scenes.DontDestroyOnLoad(holder);
        var manager = holder.AddComponent<LocalNotificationsManager>();
        manager.Initialize(OperatingMode, [new NotificationChannel(ChannelId, ChannelName, ChannelDescription)], dataDirectory);
        return new NotificationService(manager);
    }

    public LocalNotification? CreateNotification(NotificationData data)
    {
        if (Manager is null)
        {
            _pendingNotifications.Enqueue(data);
            return null;
        }
        var notification = Manager.CreateNotification();
        notification.SmallIcon = "small";
        notification.LargeIcon = "large";
        notification.Body = data.Body;
        notification.Id = data.Id;
        notification.Subtitle = data.Subtitle;
        notification.Title = data.Title;
        notification.TitleKey = data.TitleKey;
        notification.BodyKey = data.BodyKey;
        notification.DeliveryTime = data.DeliveryTime;
        notification.ShouldAutoCancel = data.ShouldAutoCancel;
        notification.Data = DataPrefix + data.TrackingId;
        return notification;
    }

    /// <summary>A notification with only its icons and data; the caller fills id, title, body and delivery time.</summary>
    public LocalNotification? CreateNotification(string trackingId)
    {
        if (Manager is null) return null;
        var notification = Manager.CreateNotification();
        notification.SmallIcon = "small";
        notification.LargeIcon = "large";
        notification.Data = DataPrefix + trackingId;
        return notification;
    }

    public void ScheduleNotification(LocalNotification? notification)
    {
        if (notification is null || Manager is null) return;
        Manager.ScheduleNotification(notification);
    }

    public void CancelNotification(int notificationId) => Manager?.CancelNotification(notificationId);

    /// <summary>
    /// Whether a notification of <paramref name="data"/>'s id is scheduled just as <see cref="CreateNotification(NotificationData)"/>
    /// would make it (texts, keys, time and data): scheduling it again would change nothing.
    /// </summary>
    public bool IsScheduledAs(NotificationData data)
    {
        if (Manager is null || data.Id is not { } id) return false;
        var pending = Manager.PendingNotifications;
        for (var i = 0; i < pending.Count; i++)
        {
            var n = pending[i];
            if (n.Id != id) continue;
            return n.Title == data.Title && n.Body == data.Body && n.Subtitle == data.Subtitle && n.TitleKey == data.TitleKey
                && n.BodyKey == data.BodyKey && n.DeliveryTime == data.DeliveryTime && n.ShouldAutoCancel == data.ShouldAutoCancel
                && n.Data.Length == DataPrefix.Length + data.TrackingId.Length && n.Data.StartsWith(DataPrefix, StringComparison.Ordinal)
                && n.Data.EndsWith(data.TrackingId, StringComparison.Ordinal);
        }
        return false;
    }

    public void DismissNotification(int notificationId) => Manager?.DismissNotification(notificationId);

    public void CancelAllNotifications() => Manager?.CancelAllNotifications();

    public void DismissAllNotifications() => Manager?.DismissAllNotifications();

    public bool IsEventScheduled(int eventId) => Manager is not null && Manager.PendingNotifications.Any(n => n.Id is { } id && id == eventId);

    /// <summary>The data ("ln_" and the tracking id) of the notification that opened the app, if one did.</summary>
    public bool TryGetLastNotificationTrackingId(out string notificationData)
    {
        if (Manager?.LastNotification is { } last)
        {
            notificationData = last.Data;
            return true;
        }
        notificationData = "";
        return false;
    }

    /// <summary>Creates and schedules every record queued while no manager existed, in arrival order.</summary>
    public void SchedulePendingNotifications()
    {
        if (Manager is null) return;
        while (_pendingNotifications.TryDequeue(out var data)) ScheduleNotification(CreateNotification(data));
    }

    /// <summary>Calls <paramref name="result"/> at once with whether notifications are allowed.</summary>
    public void CheckPermission(Action<bool> result) => result(GetNotificationStatus());

    /// <summary>Whether the device allows notifications; the desktop shows them inside the game's window, which nothing can forbid.</summary>
    public bool GetNotificationStatus() => (_notificationsClass ??= () => true)();

    /// <summary>Takes the notifications due now from the manager and announces each.</summary>
    public IReadOnlyList<LocalNotification> TakeDue(DateTime localNow)
    {
        if (Manager is null) return Array.Empty<LocalNotification>();
        var due = Manager.TakeDue(localNow);
        for (var i = 0; i < due.Count; i++) LocalNotificationDelivered?.Invoke(due[i]);
        return due;
    }

    /// <summary>Takes over the records <paramref name="previous"/> queued (the service without a manager this one replaces).</summary>
    public void AdoptPending(NotificationService previous)
    {
        if (ReferenceEquals(previous, this)) return;
        while (previous._pendingNotifications.TryDequeue(out var data)) _pendingNotifications.Enqueue(data);
    }
}
