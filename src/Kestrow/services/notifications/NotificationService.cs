/// <summary>
/// The local notifications of the game. This platform shows none yet, so no notification ever opened the app;
/// the session's login report asks here and reports an icon launch.
/// </summary>
public sealed class NotificationService
{
    private static readonly Platform.Core.ProcessStatic<NotificationService?> Shared =
        Platform.Core.ProcessState.Static<NotificationService?>(typeof(NotificationService), () => null, nameof(Instance));

    public static NotificationService Instance => Shared.Value ??= new NotificationService();

    private readonly Dictionary<int, LocalNotification> _scheduled = new();

    /// <summary>The notifications scheduled and not cancelled, by id (this platform delivers none yet).</summary>
    public IReadOnlyDictionary<int, LocalNotification> Scheduled => _scheduled;

    /// <summary>A notification built from its record; none when the record cannot be delivered (no id).</summary>
    public LocalNotification? CreateNotification(NotificationData data) => data.Id > 0 ? new LocalNotification(data) : null;

    /// <summary>Schedules the notification, in place of any with its id; nothing happens for none.</summary>
    public void ScheduleNotification(LocalNotification? notification)
    {
        if (notification is not null) _scheduled[notification.Data.Id] = notification;
    }

    public void CancelNotification(int id) => _scheduled.Remove(id);

    /// <summary>The data ("ln_" and the tracking id) of the notification that opened the app, if one did.</summary>
    public bool TryGetLastNotificationTrackingId(out string data)
    {
        data = "";
        return false;
    }
}
