using Varnix;

namespace Kestrow.Views.Creation;

/// <summary>
/// Builds the view of every entity that gained the trigger's component (and has no view) from the template its
/// <paramref name="asset"/> names, loaded and waited for in the frame; with its release flag on a non-pooled entity
/// the load goes with the entity.
/// </summary>
[FilterLacks(nameof(GameMatcher.View))]
public abstract class AddViewFromAssetSystem(Contexts contexts, IMatcher<GameEntity> trigger, string name, Func<GameEntity, (string Key, bool Release)> asset)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly AddressedViewBuilder _builder = new(contexts, name);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(trigger);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            var (key, release) = asset(entity);
            _builder.Build(entity, key, release);
        }
    }
}
