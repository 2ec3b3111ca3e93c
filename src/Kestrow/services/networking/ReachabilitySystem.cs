using Varnix;

namespace Kestrow.Services.Networking;

/// <summary>Creates the reachability service and starts its probe loop once all services are initialised, when reachability is used.</summary>
public sealed class ReachabilitySystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    public void Initialize() => ReachabilityService.Instance = new ReachabilityService(contexts);

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AllServicesInitialized.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        if (ReachabilityService.UseReachability) ReachabilityService.Instance?.StartCheckingReachability();
    }
}
