using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>The cars of the lot and those of them on a requested move: the clocks that wait while every car drives out.</summary>
public sealed class LeavingCars(GameContext game)
{
    private readonly IGroup<GameEntity> _cars = game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.Destroyed));
    private readonly IGroup<GameEntity> _leaving = game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.RequestingMove).NoneOf(GameMatcher.Destroyed));

    /// <summary>Every car left on the lot is on its way out (also when none is left).</summary>
    public bool All => _leaving.count == _cars.count;
}
