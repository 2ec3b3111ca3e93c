using Platform.Logging;
using Varnix;

/// <summary>
/// Builds the view of every entity that gained <c>Asset</c> (and has neither a view nor an asset reference) from the
/// template of that name, pooled or instantiated, and links it in the same frame.
/// </summary>
public sealed class AddViewFromResourcesSystem : ReactiveSystem<GameEntity>
{
    private static readonly NLog.Logger Logger = Log.For(nameof(AddViewFromResourcesSystem));

    private readonly Contexts _contexts;

    public AddViewFromResourcesSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Asset);

    protected override bool Filter(GameEntity entity) => entity.hasAsset && !entity.hasView && !entity.hasAssetReference;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var name = entity.asset.Value;
            var parent = entity.hasParent ? entity.parent.Value?.gameObject.Transform : null;
            var view = entity.isPooled
                ? ViewPools.Get(_contexts, name, p => Assets.Instantiate<IView>(true, name, p), parent)
                : Assets.Instantiate<IView>(true, name, parent);
            if (view is null)
            {
                Logger.Error("Cannot find resource " + name);
                continue;
            }
            view.name = name;
            view.Link(_contexts, entity);
            entity.AddView(view);
        }
    }
}
