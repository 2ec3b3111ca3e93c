/*
 * Each freed car that has a view and is neither destroyed nor the target leaves a new game entity
 * holding its view's position when Execute runs.
 */
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>Marks, for the HUD, where each freed car earned its time.</summary>
[FilterHas(nameof(GameMatcher.View))]
[FilterLacks(nameof(GameMatcher.Destroyed), nameof(GameMatcher.UnblockObject))]
public sealed class UnblockTimeAddedAtEventSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.OutOnRoad.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        // Without a rescue time there is nothing to add to, so the freed cars leave no marker.
        if (!contexts.game.hasUnblockRemainingTime) return;
        foreach (var car in entities) contexts.game.CreateEntity().AddUnblockTimeAddedAt(car.view.Value.gameObject.Transform.Position);
    }
}
