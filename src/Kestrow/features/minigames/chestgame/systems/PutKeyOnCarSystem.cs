using Kestrow;
using Kestrow.Levels.Service.Model;
using Varnix;

namespace ChestGame.Systems;

/// <summary>On a key level, puts the key on the first car that cannot leave at once, else on a car picked by the level index.</summary>
public sealed class PutKeyOnCarSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.AllowedTravel).NoneOf(GameMatcher.Destroyed));
    private readonly List<GameEntity> _buffer = [];

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AnyOf(GameMatcher.StartLevel, GameMatcher.CreateTimeTrialSubLevel));

    protected override void Execute(List<GameEntity> entities)
    {
        if (!contexts.game.isChestGameLevel) return;
        _buffer.Clear();
        _buffer.AddRange(_cars.GetEntities());
        if (_buffer.Count == 0) return;
        var car = _buffer.FirstOrDefault(c => !c.allowedTravel.Back.IsFree && !c.allowedTravel.Forward.IsFree)
            ?? _buffer[LevelService.CompletedLevels % _buffer.Count];
        car.isChestGameKeyOnLevel = true;
        _buffer.Clear();
    }
}
