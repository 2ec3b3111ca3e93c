using Varnix;

namespace Kestrow.Services.Privacy;

/// <summary>Reports the consent-alert configuration once all services are up; this platform reports none.</summary>
public sealed class TrackConsentAlertConfigSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AllServicesInitialized.Added());

    protected override void Execute(List<AppEntity> entities)
    {
    }
}
