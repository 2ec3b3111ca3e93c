using Varnix;

/// <summary>Folder of the notification service and the notification permission.</summary>
public sealed class NotificationFeature : Feature
{
    public NotificationFeature(Contexts contexts)
    {
    }
}
