/*
 * Marks the tutorial label destroyed when an entity with a car id gains Move or Collision, whether
 * or not it is the car the label is linked to.
 */
using Varnix;

namespace Kestrow.Puzzle.Damage.Systems;

/// <summary>The tutorial label goes as soon as any car moves or collides.</summary>
[FilterHas(nameof(GameMatcher.CarId))]
public sealed class DamageCarsTutorialHideOnCarMoveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _labels = contexts.game.GetGroup(GameMatcher.DamageCarsTutorialUi);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Move.Added(), GameMatcher.Collision.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        // With no label up the group is empty and nothing happens.
        foreach (var label in _labels.GetEntities()) label.isDestroyed = true;
    }
}
