using Varnix;

namespace Kestrow.Views.Creation;

/// <summary>
/// Builds the view of every entity that gained <c>AssetString</c> (and has no view) from the template of that key,
/// loaded and waited for in the frame; with <c>AutoRelease</c> on a non-pooled entity the load goes with the entity.
/// </summary>
[FilterLacks(nameof(GameMatcher.View))]
public sealed class AddViewFromAssetStringSystem : ReactiveSystem<GameEntity>
{
    private readonly AddressedViewBuilder _builder;

    public AddViewFromAssetStringSystem(Contexts contexts) : base(contexts.game)
    {
        _builder = new AddressedViewBuilder(contexts, nameof(AddViewFromAssetStringSystem));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.AssetString);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) _builder.Build(entity, entity.assetString.Value, entity.assetString.AutoRelease);
    }
}
