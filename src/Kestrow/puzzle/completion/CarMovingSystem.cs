using Varnix;

/// <summary>Keeps the <c>Moving</c> flag: some car has started to drive out and not yet completed.</summary>
public sealed class CarMovingSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;
    private readonly IGroup<GameEntity> _drivingCars = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.Move).NoneOf(GameMatcher.CarComplete));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Move.Added(), GameMatcher.CarComplete.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities) => _game.isMoving = _drivingCars.count > 0;
}
