/*
 * Turns the raised loading flag into an overlay view in the game context; the view reads the
 * flag's options itself and marks its own entity destroyed when the flag goes, so nothing here
 * closes it.
 */
using Kestrow.Views.AssetCatalog;
using Varnix;

namespace Kestrow.Views.Loading;

/// <summary>Opens the loading overlay over the whole screen (pooled) whenever <c>AsyncLoading</c> is raised.</summary>
public sealed class AsyncLoadingSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;

    public AsyncLoadingSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AsyncLoading);

    /// <summary>
    /// The collected entities are not read: one run opens one overlay.
    /// </summary>
    protected override void Execute(List<AppEntity> entities) =>
        _contexts.game.CreateUnsafeForegroundCanvasView(Assets.GetCatalog<AsyncLoadingAddressableAssetsCatalog>(_contexts).AsyncLoadingRef, true);
}
