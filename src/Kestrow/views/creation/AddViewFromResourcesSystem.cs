using Kestrow.Views.AssetCatalog;
using Platform.Logging;
using Varnix;

namespace Kestrow.Views.Creation;

/// <summary>
/// Builds the view of every entity that gained <c>Asset</c> (and has neither a view nor an asset reference) from the
/// template of that name, pooled or instantiated, and links it in the same frame. A popup or screen whose template is
/// missing is withdrawn instead.
/// </summary>
[FilterLacks(nameof(GameMatcher.View), nameof(GameMatcher.AssetReference))]
public sealed class AddViewFromResourcesSystem : ReactiveSystem<GameEntity>
{
    private static readonly Logger Logger = Log.For(nameof(AddViewFromResourcesSystem));

    private readonly Contexts _contexts;

    public AddViewFromResourcesSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Asset);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var name = entity.asset.Value;
            var parent = entity.hasParent ? entity.parent.Value?.gameObject.Transform : null;
            var view = entity.isPooled
                ? ViewPools.Get(_contexts, name, static (template, p) => Assets.Instantiate<IView>(true, template, p), name, parent)
                : Assets.Instantiate<IView>(true, name, parent);
            if (view is null)
            {
                Logger.Error("Cannot find resource " + name);
                if (entity.isModal) Withdraw(entity);
                continue;
            }
            view.name = name;
            view.Link(_contexts, entity);
            entity.AddView(view);
        }
    }

    /// <summary>
    /// A popup or screen without a view can never be closed, and would stay in its stack for good, counting as open
    /// UI (the level timer, the back key and the next popup wait on it): it leaves its stack and goes.
    /// </summary>
    private static void Withdraw(GameEntity entity)
    {
        entity.isModal = false;
        entity.isDestroyed = true;
    }
}
