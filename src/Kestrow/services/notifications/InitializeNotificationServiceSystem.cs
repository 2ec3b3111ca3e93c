using Varnix;

namespace Kestrow.Services.Notifications;

/// <summary>Creates the service with its manager, taking over what was queued before it existed.</summary>
public sealed class InitializeNotificationServiceSystem : IInitializeSystem
{
    public InitializeNotificationServiceSystem(Contexts contexts)
    {
    }

    public void Initialize()
    {
        var service = NotificationService.Create(LocalSdk.DataDirectory);
        service.AdoptPending(NotificationService.Instance);
        NotificationService.Instance = service;
    }
}
