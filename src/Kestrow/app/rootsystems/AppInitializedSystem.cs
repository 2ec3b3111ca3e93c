using Varnix;

namespace Kestrow.App.RootSystems;

/// <summary>
/// Raises <c>isAppInitialized</c> once start-up is complete (entry 41 of the root list): when
/// <c>AllServicesInitialized</c> or <c>AllScenesPreloaded</c> arrives and both flags are then set.
/// </summary>
public sealed class AppInitializedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) =>
        context.CreateCollector(AppMatcher.AllServicesInitialized.Added(), AppMatcher.AllScenesPreloaded.Added());

    protected override bool Filter(AppEntity entity) =>
        contexts.app.areAllServicesInitialized && contexts.app.areAllScenesPreloaded;

    protected override void Execute(List<AppEntity> entities) => contexts.app.isAppInitialized = true;
}
