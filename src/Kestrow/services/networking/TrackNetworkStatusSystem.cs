/*
 * Two triggers feed one report, since start-up and the first status can come in either order;
 * Execute reads the context's current status, not the collected entities.
 */
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Services.Networking;

/// <summary>Reports the network status once start-up is complete and at every later change.</summary>
public sealed class TrackNetworkStatusSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AllServicesInitialized.Added(), AppMatcher.NetworkStatus.Added());

    /// <summary>
    /// A status set before start-up completes is dropped here; the start-up trigger then reports
    /// it.
    /// </summary>
    protected override bool Filter(AppEntity entity) => contexts.app.areAllServicesInitialized && contexts.app.hasNetworkStatus;

    protected override void Execute(List<AppEntity> entities) => Tracking.Instance?.TrackNetworkStatus(contexts.app.networkStatus.Value);
}
