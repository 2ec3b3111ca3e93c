/*
 * Orders the cars of a starting level by one randomly chosen comparison and writes each car's
 * place in that order as its animation index. The twelve public sorts are thin variants of two
 * spiral and rotating sorts plus four plain row and column sorts. They reorder the shared buffer
 * in place, and the bounds must already be calculated. The blocker systems hold matching and goal
 * highlighting while the indices exist.
 */
using System.Numerics;
using Kestrow;
using Kestrow.App.Randomness;
using Kestrow.Puzzle.Grid.Model;
using Platform.Mathematics;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Gives every car of a new board its rank in one of twelve appear sweeps, drawn at random.</summary>
public sealed class CarSpawnOrderSystem : LevelStartSystem
{
    private readonly IGroup<TrafficPuzzleEntity> _carEntities;
    /// <summary>
    /// Reused from level to level; its order has meaning only between the sort and the numbering in
    /// OnLevel.
    /// </summary>
    private readonly List<TrafficPuzzleEntity> _carEntityBuffer = new();
    private readonly Action<List<TrafficPuzzleEntity>, RectInt>[] _sortingMethods =
    [
        ClockwiseInOutSnailSort, ClockwiseOutInSnailSort, CounterClockwiseInOutSnailSort, CounterClockwiseOutInSnailSort,
        ClockwiseInOutRotateSort, ClockwiseOutInRotateSort, CounterClockwiseInOutRotateSort, CounterClockwiseOutInRotateSort,
        TopToBottomSort, BottomToTopSort, LeftToRightSort, RightToLeftSort,
    ];

    public CarSpawnOrderSystem(Contexts contexts) : base(contexts)
    {
        _carEntities = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType);
    }

    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        var meta = _contexts.trafficPuzzleMeta;
        var bounds = meta.TrafficPuzzleLevelBoundsOrDefault(default);
        _carEntities.GetEntities(_carEntityBuffer);
        RandomService.View.Element(_sortingMethods)(_carEntityBuffer, bounds);
        // Indices run from 0 without gaps, so the first car in the sweep gets 0.
        for (var i = 0; i < _carEntityBuffer.Count; i++) _carEntityBuffer[i].ReplaceTrafficPuzzleAnimationIndex(i);
    }

    /// <summary>
    /// The first flag puts the outer rings first and the second reverses the turning sense.
    /// </summary>
    public static void ClockwiseInOutSnailSort(List<TrafficPuzzleEntity> cars, RectInt bounds) => SnailSort(cars, bounds, false, false);
    public static void ClockwiseOutInSnailSort(List<TrafficPuzzleEntity> cars, RectInt bounds) => SnailSort(cars, bounds, true, false);
    public static void CounterClockwiseInOutSnailSort(List<TrafficPuzzleEntity> cars, RectInt bounds) => SnailSort(cars, bounds, false, true);
    public static void CounterClockwiseOutInSnailSort(List<TrafficPuzzleEntity> cars, RectInt bounds) => SnailSort(cars, bounds, true, true);
    /// <summary>
    /// Here the first flag only reverses the order of cars on one ray; the sweep itself turns the
    /// same way.
    /// </summary>
    public static void ClockwiseInOutRotateSort(List<TrafficPuzzleEntity> cars, RectInt bounds) => RotateSort(cars, bounds, false, false);
    public static void ClockwiseOutInRotateSort(List<TrafficPuzzleEntity> cars, RectInt bounds) => RotateSort(cars, bounds, true, false);
    public static void CounterClockwiseInOutRotateSort(List<TrafficPuzzleEntity> cars, RectInt bounds) => RotateSort(cars, bounds, false, true);
    public static void CounterClockwiseOutInRotateSort(List<TrafficPuzzleEntity> cars, RectInt bounds) => RotateSort(cars, bounds, true, true);

    /// <summary>The lowest row first.</summary>
    public static void TopToBottomSort(List<TrafficPuzzleEntity> cars, RectInt bounds) => cars.Sort((a, b) => Cell(a).y.CompareTo(Cell(b).y));

    /// <summary>
    /// The highest row first; cars of one row tie, and List.Sort promises no order among them.
    /// </summary>
    public static void BottomToTopSort(List<TrafficPuzzleEntity> cars, RectInt bounds) => cars.Sort((a, b) => Cell(b).y.CompareTo(Cell(a).y));

    /// <summary>The rightmost column first.</summary>
    public static void LeftToRightSort(List<TrafficPuzzleEntity> cars, RectInt bounds) => cars.Sort((a, b) => Cell(b).x.CompareTo(Cell(a).x));

    /// <summary>
    /// The smallest x first, again with no promised order within a column.
    /// </summary>
    public static void RightToLeftSort(List<TrafficPuzzleEntity> cars, RectInt bounds) => cars.Sort((a, b) => Cell(a).x.CompareTo(Cell(b).x));

    /// <summary>A spiral ring by ring around the cars' centre, taken to whole cells towards the bounds' centre.</summary>
    public static void SnailSort(List<TrafficPuzzleEntity> cars, RectInt bounds, bool invertDirection, bool invertWinding)
    {
        var mean = cars.Count == 0 ? Vector2.Zero : cars.Select(Cell).GetCenter();
        var boundsCentre = new Vector2(bounds.x + bounds.width / 2f, bounds.y + bounds.height / 2f);
        // Each axis rounds towards the middle of the bounds: with a middle of 3.5, a mean of 2.6
        // becomes 3 and a mean of 4.4 becomes 4. A whole cell is needed because rings are counted
        // in cell steps.
        var centre = new Vector2Int(
            mean.X < boundsCentre.X ? (int)MathF.Ceiling(mean.X) : (int)MathF.Floor(mean.X),
            mean.Y < boundsCentre.Y ? (int)MathF.Ceiling(mean.Y) : (int)MathF.Floor(mean.Y));
        cars.Sort((a, b) =>
        {
            var ringA = Ring(Cell(a) - centre);
            var ringB = Ring(Cell(b) - centre);
            if (ringA != ringB) return invertDirection ? ringB.CompareTo(ringA) : ringA.CompareTo(ringB);
            // On one ring, two different cells never share a ray, so 0 is left only for cars on
            // the same cell.
            return Angular(Cell(a) - centre, Cell(b) - centre, invertWinding) ?? 0;
        });
    }

    /// <summary>A sweep like a clock hand around the bounds' centre; on one ray the farther car first ("InOut").</summary>
    public static void RotateSort(List<TrafficPuzzleEntity> cars, RectInt bounds, bool invertDirection, bool invertWinding)
    {
        // Half the size is rounded up: a width of 5 starting at x = 0 puts the centre at 3.
        var centre = new Vector2Int(bounds.x + (int)MathF.Ceiling(bounds.width * 0.5f), bounds.y + (int)MathF.Ceiling(bounds.height * 0.5f));
        cars.Sort((a, b) =>
        {
            var da = Cell(a) - centre;
            var db = Cell(b) - centre;
            // The angle decides first and distance only breaks ties, the reverse of the snail
            // sort.
            if (Angular(da, db, invertWinding) is { } order) return order;
            var ringA = Ring(da);
            var ringB = Ring(db);
            return invertDirection ? ringA.CompareTo(ringB) : ringB.CompareTo(ringA);
        });
    }

    /// <summary>Clockwise from twelve o'clock: negative when a comes first; none when both lie on one ray (det 0).</summary>
    public static int? Angular(Vector2Int da, Vector2Int db, bool invertWinding)
    {
        var sign = invertWinding ? -1 : 1;
        // The right half, with x = 0 included, comes before the left half. This split is needed
        // because the determinant below orders two directions correctly only within half a turn.
        if (da.x >= 0 && db.x < 0) return -sign;
        if (da.x < 0 && db.x >= 0) return sign;
        // On the vertical axis the determinant is 0 even for opposite directions, so y decides:
        // above comes before below, 3 before 1, and -3 before -1. The inverted winding reverses
        // all of these.
        if (da.x == 0 && db.x == 0)
        {
            if (da.y == db.y) return null;
            var bothBelow = da.y < 0 && db.y < 0;
            var aFirst = bothBelow ? da.y < db.y : da.y > db.y;
            return aFirst ? -sign : sign;
        }
        // For a = (1, 1) and b = (1, 0) the determinant is 1 * 0 - 1 * 1 = -1, so a comes first,
        // being nearer to twelve o'clock.
        var det = da.x * db.y - db.x * da.y;
        if (det < 0) return -sign;
        if (det > 0) return sign;
        return null;
    }

    /// <summary>
    /// Distance in square rings, so a diagonal step counts as one: (2, -1) and (2, 2) both lie on
    /// ring 2.
    /// </summary>
    private static int Ring(Vector2Int d) => Math.Max(Math.Abs(d.x), Math.Abs(d.y));

    /// <summary>
    /// The car group is selected by type alone, so the sorts rely on each of its cars having a
    /// position too.
    /// </summary>
    private static Vector2Int Cell(TrafficPuzzleEntity car) => car.trafficPuzzlePosition.Value;
}
