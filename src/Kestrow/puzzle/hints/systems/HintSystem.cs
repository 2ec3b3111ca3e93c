using System.Numerics;
using Kestrow.Puzzle.Grid.Model;
using Kestrow.Puzzle.Swipe.Model;
using Platform.Logging;
using Platform.Mathematics;
using Varnix;

namespace Kestrow.Puzzle.Hints.Systems;

/// <summary>
/// While hint mode is on, names one car and one swipe: first a car that can drive out at once (forward before
/// back, earlier cars first), else a single slide of one car that lets another car drive out. Only that one
/// shifted car is imagined; the board itself is never copied. With neither, the previous hint stays.
/// </summary>
public sealed class HintSystem : ReactiveSystem<GameEntity>
{
    private static readonly Logger Logger = Log.For<HintSystem>();

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _unfinishedCars;
    private readonly IGroup<GameEntity> _obstacles;
    // The shifted car's imagined cells each way, refilled for every car tried.
    private readonly HashSet<Vector2Int> _ahead = new();
    private readonly HashSet<Vector2Int> _behind = new();

    public HintSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
        _unfinishedCars = _game.GetGroup(GameMatcher.AllOf(GameMatcher.AllowedTravel, GameMatcher.CarId)
            .NoneOf(GameMatcher.Move, GameMatcher.RequestingMove, GameMatcher.Destroyed));
        _obstacles = _game.GetGroup(GameMatcher.AllOf(GameMatcher.HitBox).NoneOf(GameMatcher.Move, GameMatcher.Destroyed));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllowedTravel.Added(), GameMatcher.Move.Added(), GameMatcher.LevelHint.Added());

    protected override bool Filter(GameEntity entity) => entity.hasAllowedTravel && _game.hasLevelHint;

    protected override void Execute(List<GameEntity> entities)
    {
        if (!TryDirectMoveOut() && !TryIndirectCase()) Logger.Debug("Needs higher search depth");
    }

    private bool TryDirectMoveOut()
    {
        foreach (var car in _unfinishedCars.GetEntities())
        {
            var travel = car.allowedTravel;
            if (travel.Forward.IsFree) SetHint(CarGrid.AxisDirection(car.orientation.Value, 1), car);
            else if (travel.Back.IsFree) SetHint(CarGrid.AxisDirection(car.orientation.Value, -1), car);
            else continue;
            return true;
        }
        return false;
    }

    private bool TryIndirectCase()
    {
        var lo = _game.levelMinMax.Min - Vector2Int.one;
        var hi = _game.levelMinMax.Max + Vector2Int.one;
        var cars = _unfinishedCars.GetEntities();
        foreach (var shifted in cars)
        {
            var fd = shifted.allowedTravel.Forward.Distance;
            var bd = shifted.allowedTravel.Back.Distance;
            if (fd <= 0 && bd <= 0) continue;
            var fwd = CarGrid.AxisDirection(shifted.orientation.Value, 1);
            var back = CarGrid.AxisDirection(shifted.orientation.Value, -1);
            shifted.hitBox.Value.ShiftInto(fwd * fd, _ahead);
            shifted.hitBox.Value.ShiftInto(back * bd, _behind);
            foreach (var freed in cars)
            {
                if (freed.carId.Value == shifted.carId.Value) continue;
                if (fd > 0 && TryUnlock(freed, shifted, _ahead, fwd, lo, hi)) return true;
                if (bd >= 1 && TryUnlock(freed, shifted, _behind, back, lo, hi)) return true;
            }
        }
        return false;
    }

    /// <summary>Whether <paramref name="freed"/> could drive out with <paramref name="shifted"/> on <paramref name="cells"/>; the hint names the shifted car.</summary>
    private bool TryUnlock(GameEntity freed, GameEntity shifted, HashSet<Vector2Int> cells, Vector2Int direction, Vector2Int lo, Vector2Int hi)
    {
        var bounds = freed.bounds.Value;
        var vertical = freed.orientation.Value == 1;
        var forward = vertical
            ? GetTravel(freed, shifted, Vector2Int.up, hi.y - bounds.yMax, cells)
            : GetTravel(freed, shifted, Vector2Int.right, hi.x - bounds.xMax, cells);
        var back = vertical
            ? GetTravel(freed, shifted, Vector2Int.down, bounds.yMin - lo.y, cells)
            : GetTravel(freed, shifted, Vector2Int.left, bounds.xMin - lo.x, cells);
        if (!forward.IsFree && !back.IsFree) return false;
        SetHint(direction, shifted);
        return true;
    }

    /// <summary>As the allowed-travel rule, against every resting entity, with the shifted car on its imagined cells.</summary>
    private Travel GetTravel(GameEntity car, GameEntity shifted, Vector2Int direction, int maxTravel, HashSet<Vector2Int> shiftedCells)
    {
        if (maxTravel < 1) return new Travel(false, 0);
        if (maxTravel == 1) return new Travel(true, 1);
        var obstacles = _obstacles.GetEntities();
        for (var a = 1; a < maxTravel; a++)
        {
            var step = direction * a;
            foreach (var other in obstacles)
            {
                if (other == car) continue;
                var cells = other == shifted ? shiftedCells : other.hitBox.Value;
                foreach (var cell in car.hitBox.Value)
                {
                    if (cells.Contains(cell + step)) return new Travel(false, a - 1);
                }
            }
        }
        return new Travel(true, maxTravel);
    }

    private void SetHint(Vector2Int direction, GameEntity car) =>
        _game.ReplaceHint(new Vector2(direction.x, direction.y), car.hitBox.Value.GetBounds().center);
}
