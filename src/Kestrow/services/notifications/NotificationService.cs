/// <summary>
/// The local notifications of the game. This platform shows none yet, so no notification ever opened the app;
/// the session's login report asks here and reports an icon launch.
/// </summary>
public sealed class NotificationService
{
    private static NotificationService? _instance;

    static NotificationService() => Platform.Core.ProcessState.Register(typeof(NotificationService), () => _instance = null);

    public static NotificationService Instance => _instance ??= new NotificationService();

    /// <summary>The data ("ln_" and the tracking id) of the notification that opened the app, if one did.</summary>
    public bool TryGetLastNotificationTrackingId(out string data)
    {
        data = "";
        return false;
    }
}
