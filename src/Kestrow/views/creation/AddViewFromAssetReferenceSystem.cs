using Varnix;

namespace Kestrow.Views.Creation;

/// <summary>
/// Builds the view of every entity that gained <c>AssetReference</c> (and has no view) from the referenced template,
/// loaded and waited for in the frame; with <c>Autorelease</c> on a non-pooled entity the load goes with the entity.
/// </summary>
[FilterLacks(nameof(GameMatcher.View))]
public sealed class AddViewFromAssetReferenceSystem : ReactiveSystem<GameEntity>
{
    private readonly AddressedViewBuilder _builder;

    public AddViewFromAssetReferenceSystem(Contexts contexts) : base(contexts.game)
    {
        _builder = new AddressedViewBuilder(contexts, nameof(AddViewFromAssetReferenceSystem));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.AssetReference);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) _builder.Build(entity, entity.assetReference.Value.Key, entity.assetReference.Autorelease);
    }
}
