using Kestrow.Puzzle.Swipe.Model;
using Varnix;

namespace Kestrow.Puzzle.Swipe.Systems;

/// <summary>Shifts a car's cells by its <c>Release</c> vector. Nothing in the game adds <c>Release</c> yet.</summary>
[FilterHas(nameof(GameMatcher.CarId), nameof(GameMatcher.HitBox))]
public sealed class ReleaseSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Release);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities) car.MoveCells(car.release.Value);
    }
}
