using BenchmarkDotNet.Attributes;
using Kestrow.Puzzle;
using Kestrow.Puzzle.Swipe.Model;
using Platform.Mathematics;

namespace Kestrow.Bench.Puzzle;

/// <summary>What the benchmarked swipe does on the grid.</summary>
public enum SwipeOutcome
{
    /// <summary>Against something right in front: a collision in place, the struck entity bumped.</summary>
    Bump,

    /// <summary>A slide to a stop: the cells move and every car's travel is recomputed.</summary>
    Slide,

    /// <summary>A clear lane: the drive-out request and its road check points.</summary>
    DriveOutRequest,
}

/// <summary>
/// One swipe through the car rules on the largest shipped level: the swipe request and the frame of
/// <see cref="CarFeature"/> that settles it. Each outcome repeats on a board that returns to the same state:
/// the bump and the drive-out request leave the cells where they are, and the sliding car goes to the other
/// end of its free stretch each time.
/// </summary>
[MemoryDiagnoser]
public class SwipeBenchmarks
{
    private PuzzleBoard _board = null!;
    private GameEntity _car = null!;

    [Params(SwipeOutcome.Bump, SwipeOutcome.Slide, SwipeOutcome.DriveOutRequest)]
    public SwipeOutcome Outcome { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var level = ShippedLevels.Largest();
        _board = new PuzzleBoard(level, hintMode: false);
        _car = _board.ParkedCars.FirstOrDefault(Fits)
            ?? throw new InvalidOperationException($"{level.Key} has no car whose swipe is a {Outcome}.");
        Console.WriteLine($"// {level.Key} ({level.Data.CarData.Length} cars, {level.Cells} cells): car {_car.carId.Value} swiped {Direction()}");
        Swipe();
        if (OutcomeOf(_car) != Outcome) throw new InvalidOperationException($"The swipe of car {_car.carId.Value} did not give a {Outcome}.");
    }

    [Benchmark]
    public void Swipe() => _board.Swipe(_car, Direction());

    private bool Fits(GameEntity car)
    {
        var (forward, back) = (car.allowedTravel.Forward, car.allowedTravel.Back);
        return Outcome switch
        {
            SwipeOutcome.Bump => forward is { IsFree: false, Distance: 0 } || back is { IsFree: false, Distance: 0 },
            // Blocked both ways, so that it slides between two stops for ever.
            SwipeOutcome.Slide => !forward.IsFree && !back.IsFree && forward.Distance + back.Distance > 0,
            _ => forward.IsFree || back.IsFree,
        };
    }

    /// <summary>The side of the car that gives the outcome, read afresh before each swipe.</summary>
    private Vector2Int Direction()
    {
        var travel = _car.allowedTravel;
        var forward = Outcome switch
        {
            SwipeOutcome.Bump => travel.Forward is { IsFree: false, Distance: 0 },
            SwipeOutcome.Slide => travel.Forward.Distance > 0,
            _ => travel.Forward.IsFree,
        };
        return CarGrid.AxisDirection(_car.orientation.Value, forward ? 1 : -1);
    }

    private static SwipeOutcome? OutcomeOf(GameEntity car) =>
        car.hasRequestingMove ? SwipeOutcome.DriveOutRequest
        : !car.hasCollision ? null
        : car.collision.Value.sqrMagnitude == 1 ? SwipeOutcome.Bump
        : SwipeOutcome.Slide;
}
