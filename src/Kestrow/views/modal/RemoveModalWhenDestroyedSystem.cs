using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>A modal that is destroyed leaves its stack: its <c>Modal</c> flag goes, which drives the pops.</summary>
[FilterHas(nameof(GameMatcher.Modal))]
public sealed class RemoveModalWhenDestroyedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Destroyed);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) entity.isModal = false;
    }
}
