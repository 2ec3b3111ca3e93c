using Varnix;
using Vexmoor.Ostrane.Tracking.Firebase;

/// <summary>Creates the tracking facade over the service configuration while the root list initialises.</summary>
public sealed class InitTrackingSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public InitTrackingSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        var config = _contexts.config.service;
        Tracking.Instance = new Tracking(_contexts, config, new FirebaseAnalyticsProxy());
    }
}
