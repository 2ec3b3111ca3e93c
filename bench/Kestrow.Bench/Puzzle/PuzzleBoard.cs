using Kestrow.Levels.Building.Model;
using Kestrow.Levels.Solver.Model;
using Kestrow.Puzzle;
using Kestrow.Puzzle.Grid.Model;
using Platform.Mathematics;

namespace Kestrow.Bench.Puzzle;

/// <summary>
/// A level built by <see cref="LevelFactory"/> with the car rules (and, in hint mode, the hint feature) run
/// frame by frame outside the app. The board stands in for the car view: the road is always clear and every
/// drive out ends at once.
/// </summary>
public sealed class PuzzleBoard
{
    private readonly CarFeature _cars;
    private readonly HintFeature? _hints;
    private readonly DestroyDestroyedGameSystem _destroy;
    private readonly Varnix.IGroup<GameEntity> _parked;

    public PuzzleBoard(ShippedLevel level, bool hintMode)
    {
        Level = level;
        var contexts = new Contexts();
        Game = contexts.game;
        _cars = new CarFeature(contexts);
        // A feature's systems take their places when the tree holding it commits.
        _cars.CommitChanges();
        if (hintMode)
        {
            _hints = new HintFeature(contexts);
            _hints.CommitChanges();
            Game.ReplaceLevelHint(1);
        }
        _destroy = new DestroyDestroyedGameSystem(contexts);
        _parked = Game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.AllowedTravel)
            .NoneOf(GameMatcher.Move, GameMatcher.RequestingMove, GameMatcher.Destroyed));
        new LevelFactory(contexts).Create(level.Data, unblockLevel: level.Goal == LevelGoal.UnblockTarget, level: 0, generateDamageCarIfNeeded: false);
        Frame();
    }

    public ShippedLevel Level { get; }

    public GameContext Game { get; }

    /// <summary>The cars still parked on the lot: neither driving out nor asking to.</summary>
    public GameEntity[] ParkedCars => _parked.GetEntities();

    /// <summary>Whether the level's goal is reached: every car out, or the unblock target out.</summary>
    public bool IsOver => Level.Goal == LevelGoal.UnblockTarget
        ? !ParkedCars.Any(car => car.isUnblockObject)
        : ParkedCars.Length == 0;

    /// <summary>One frame as the app runs it for these systems: execute, then clean-up, then the end-of-frame destruction.</summary>
    public void Frame()
    {
        _cars.Execute();
        _hints?.Execute();
        _cars.Cleanup();
        _destroy.Cleanup();
    }

    /// <summary>A swipe request and the frame that settles it.</summary>
    public void Swipe(GameEntity car, Vector2Int direction)
    {
        Game.CreateEntity().AddSwipeInput(car.carId.Value, direction);
        Frame();
    }

    /// <summary>A swipe played to its end: a car that asks to leave is let onto the road and completes its drive.</summary>
    public void Play(GameEntity car, Vector2Int direction)
    {
        Swipe(car, direction);
        if (!car.hasRequestingMove) return;
        car.ReplaceAllowMove(true);
        Frame();
        car.isCarComplete = true;
        Frame();
    }

    /// <summary>
    /// Plays the current hint; false when there is none. The hint is taken off the board first, because the
    /// solver leaves the previous one in place when it finds nothing.
    /// </summary>
    public bool PlayHint()
    {
        if (!Game.hasHint) return false;
        var (direction, position) = (Game.hint.Direction, Game.hint.Position);
        Game.RemoveHint();
        var car = ParkedCars.FirstOrDefault(c => c.bounds.Value.center == position);
        if (car is null) return false;
        Play(car, new Vector2Int((int)direction.X, (int)direction.Y));
        return true;
    }

    /// <summary>
    /// Runs the hint solver once on the board as it stands: a car's travel written again is one of its
    /// triggers, and every trigger searches the whole board.
    /// </summary>
    public void SolveHint()
    {
        var car = ParkedCars[0];
        car.ReplaceAllowedTravel(car.allowedTravel.Forward, car.allowedTravel.Back);
        _hints!.Execute();
    }
}
