using Varnix;

namespace Kestrow.Puzzle.Completion.Systems;

/// <summary>Requests the level's completion once no car is left on the grid; cars destroyed by damage do not hold it back.</summary>
public sealed class CarCompletionSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    private readonly IGroup<GameEntity> _remainingCars = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox).NoneOf(GameMatcher.CarComplete, GameMatcher.Destroyed));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CarComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        // The traffic-puzzle mode clears the lot when it starts; that empty lot is not a won main level.
        if (_game.hasLevelType && _game.levelType.Value == global::Vexmoor.Ostrane.TrafficPuzzle.Model.TrafficPuzzleLevelService.LevelType) return;
        if (_remainingCars.count == 0) _game.isLevelCompleteRequested = true;
    }
}
