using Kestrow.App;
using Varnix;
using Vexmoor.Ostrane.Tracking;
using Vexmoor.Ostrane.Tracking.Adjust;
using Vexmoor.Ostrane.Tracking.Facebook;
using Vexmoor.Ostrane.Tracking.Firebase;

namespace Kestrow.Services.Analytics;

/// <summary>
/// Creates the tracking facade over the service configuration while the root list initialises, and the three SDK
/// tracking services, each behind the GDPR blocker, which follows the same consent as the facade.
/// </summary>
public sealed class InitTrackingSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var config = contexts.config.service;
        Tracking.Instance = new Tracking(contexts, config, new FirebaseAnalyticsProxy());
        ITrackingEventBlocker[] blockers = [GdprTrackingEventBlocker.Instance];
        FirebaseTrackingService.Instance.Initialize(new FirebaseAnalyticsProxy(), blockers);
        AdjustTrackingService.Instance.Initialize(blockers);
        FacebookTrackingService.Instance.Initialize(blockers);
    }
}
