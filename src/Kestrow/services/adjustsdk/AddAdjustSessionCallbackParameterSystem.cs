using Kestrow.Services.AdjustSdk;
using Varnix;

namespace Kestrow.Services.AdjustSdk;

/// <summary>Releases the attribution SDK's first packages once all services are initialised, before its start delay ends.</summary>
public sealed class AddAdjustSessionCallbackParameterSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AllServicesInitialized.Added());

    protected override bool Filter(AppEntity entity) => entity.areAllServicesInitialized;

    protected override void Execute(List<AppEntity> entities) => Adjust.sendFirstPackages();
}
