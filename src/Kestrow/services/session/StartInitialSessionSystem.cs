using Kestrow.App;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Services.Session;

/// <summary>Starts the first session of the run once every service is initialised.</summary>
public sealed class StartInitialSessionSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AllServicesInitialized.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        contexts.app.ReplaceSessionStart(TimeService.Instance.UtcNow);
        Tracking.Instance?.TrackSessionStart();
    }
}
