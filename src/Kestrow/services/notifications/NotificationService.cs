/// <summary>
/// The local notifications of the game. This platform shows none yet, so no notification ever opened the app;
/// the session's login report asks here and reports an icon launch.
/// </summary>
public sealed class NotificationService
{
    private static readonly Platform.Core.ProcessStatic<NotificationService?> Shared =
        Platform.Core.ProcessState.Static<NotificationService?>(typeof(NotificationService), () => null, nameof(Instance));

    public static NotificationService Instance => Shared.Value ??= new NotificationService();

    /// <summary>The data ("ln_" and the tracking id) of the notification that opened the app, if one did.</summary>
    public bool TryGetLastNotificationTrackingId(out string data)
    {
        data = "";
        return false;
    }
}
