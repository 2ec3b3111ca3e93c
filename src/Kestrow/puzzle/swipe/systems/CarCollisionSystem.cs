using Kestrow.Puzzle.Swipe.Model;
using Platform.Mathematics;
using Varnix;

namespace Kestrow.Puzzle.Swipe.Systems;

/// <summary>
/// Settles what each swipe does on the grid: nothing across the car's axis (<c>IncorrectSwipe</c>), a bump in
/// place, a slide that stops against a car, a wall or an obstacle (<c>Collision</c>, the cells move at once),
/// or a request to leave the lot (<c>RequestingMove</c>). Whatever the sliding car runs into is struck.
/// </summary>
public sealed class CarCollisionSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Contexts _contexts = contexts;
    private readonly GameContext _game = contexts.game;
    private readonly IGroup<GameEntity> _grid = contexts.game.GetGridGroup();
    private readonly HashSet<Vector2Int> _checkSet = new();
    private readonly List<Vector2Int> _common = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SwipeInput);

    protected override void Execute(List<GameEntity> entities)
    {
        if (IsMoveLimitUsedUp())
        {
            foreach (var swipe in entities) _game.LeaveChallengeBlockAfterRefusedSwipe(_game.GetEntityWithCarId(swipe.swipeInput.CarId));
        }
        else
        {
            foreach (var swipe in entities)
            {
                var car = _game.GetEntityWithCarId(swipe.swipeInput.CarId);
                if (car is null) continue;
                Swipe(car, swipe.swipeInput.Direction);
            }
        }
        // Nothing reads a request after this system, and every swipe makes a new one: destroyed at the end of
        // the frame, its entity goes back to the context's pool instead of staying for the whole session.
        foreach (var swipe in entities) swipe.isDestroyed = true;
    }

    private void Swipe(GameEntity car, Vector2Int direction)
    {
        var axis = Math.Abs(direction.x) < Math.Abs(direction.y) ? 1 : 0;
        if (axis != car.orientation.Value)
        {
            car.ReplaceIncorrectSwipe(direction);
            return;
        }
        var travel = car.allowedTravel.TravelToward(car.orientation.Value, direction);
        if (travel.Distance == 0)
        {
            car.hitBox.Value.ShiftInto(direction, _checkSet);
            car.ReplaceCollision(direction);
            Strike(car, direction);
        }
        else if (travel.IsFree)
        {
            car.ReplaceRequestingMove(direction);
        }
        else
        {
            var increment = direction * travel.Distance;
            car.hitBox.Value.ShiftInto(increment + direction, _checkSet);
            car.MoveCells(increment);
            // A one-cell slide records twice the direction, so it never reads as a bump in place.
            var collision = travel.Distance == 1 ? increment + direction : increment;
            car.ReplaceCollision(collision);
            Strike(car, collision);
        }
    }

    /// <summary>Bumps every grid entity on the check set; the wall records the cells it lost, and an obstacle may fail the level.</summary>
    private void Strike(GameEntity car, Vector2Int collision)
    {
        foreach (var other in _grid.GetEntities())
        {
            if (other.hasCarId && other.carId.Value == car.carId.Value) continue;
            if (!IsOnCheckSet(other.hitBox.Value)) continue;
            var isObstacle = other.hasObstacle;
            other.ReplaceBumped(collision);
            if (other.isWall) other.ReplaceWallSection(CellsOnCheckSet(other.hitBox.Value));
            if (isObstacle && !_contexts.config.kestrow.GrannyBehave)
            {
                _game.isLevelFailed = true;
                car.isObstacleHit = true;
            }
        }
    }

    // Plain loops over the sets: the set operations that take any sequence box an enumerator for every
    // entity looked at, on every swipe.
    private bool IsOnCheckSet(HashSet<Vector2Int> cells)
    {
        foreach (var cell in _checkSet)
        {
            if (cells.Contains(cell)) return true;
        }
        return false;
    }

    /// <summary>The cells of <paramref name="cells"/> on the check set, in the order of <paramref name="cells"/>.</summary>
    private Vector2Int[] CellsOnCheckSet(HashSet<Vector2Int> cells)
    {
        _common.Clear();
        foreach (var cell in cells)
        {
            if (_checkSet.Contains(cell)) _common.Add(cell);
        }
        return _common.ToArray();
    }

    /// <summary>The whole batch is dropped while the move budget of a "Challenge" or "Normal" level is used up.</summary>
    private bool IsMoveLimitUsedUp()
    {
        var type = _game.CurrentLevelType();
        if (type == "Challenge")
        {
            if (_game.hasChallengeRemainingMoves && _game.challengeRemainingMoves.Value < 1) return true;
            if (_game.hasChallengeRemainingMovesAndTime
                && (_game.challengeRemainingMovesAndTime.Moves < 1 || _game.challengeRemainingMovesAndTime.Time <= 0.15f))
                return true;
        }
        return type == "Normal" && _game.hasMovesOnMainTrackRemainingMoves && _game.movesOnMainTrackRemainingMoves.Value < 1;
    }
}
