using Varnix;

namespace Kestrow.Puzzle.Hints.Systems;

/// <summary>Removes the hint when hint mode ends, or when a car starts to drive out and no car is left to hint.</summary>
public sealed class RemoveHintSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.Move, GameMatcher.Destroyed));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Move.Added(), GameMatcher.LevelHint.Removed());

    protected override bool Filter(GameEntity entity) => !(_cars.count > 0 && _game.hasLevelHint) && _game.hasHint;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_game.hasHint) _game.RemoveHint();
    }
}
