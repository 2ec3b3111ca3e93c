/*
 * Reacts when a scene is added to an entity marked as preloading, takes the mark off, and sets the
 * app-wide flag once no marked entity is left.
 */
using Varnix;

namespace Kestrow.App.Splash;

/// <summary>Raises <c>areAllScenesPreloaded</c> in the frame in which the last scene of the preload batch has loaded.</summary>
public sealed class AllScenesPreloadedSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<AppEntity> _preloading;

    public AllScenesPreloadedSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
        _preloading = contexts.app.GetGroup(AppMatcher.Preloading);
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.Scene.Added());

    protected override bool Filter(AppEntity entity) => base.Filter(entity) && entity.isPreloading && !_contexts.app.areAllScenesPreloaded;

    protected override void Execute(List<AppEntity> entities)
    {
        // Clearing comes before the count, because it takes the entity out of the group. With
        // three marked and two loaded in this frame, the count is 1 and the flag stays clear.
        foreach (var entity in entities) entity.isPreloading = false;
        if (_preloading.count == 0) _contexts.app.areAllScenesPreloaded = true;
    }
}
