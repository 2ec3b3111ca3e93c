using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>Sets the user property "noads" once all services are initialised and again at every change of the no-ads state.</summary>
public sealed class SetFirebaseAdsDisabledSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AllServicesInitialized.Added(), AppMatcher.AdsDisabled.AddedOrRemoved());

    protected override bool Filter(AppEntity entity) => contexts.app.areAllServicesInitialized;

    protected override void Execute(List<AppEntity> entities) =>
        Tracking.Instance?.SetFirebaseUserProperty("noads", contexts.app.areAdsDisabled ? "true" : "false");
}
