/*
 * Runs when the match set is set or replaced while empty. Run tries both axes for each resting car
 * through MatchAxis, which gathers the line with AppendMatchingEntities and, if it is long enough,
 * flags its cars with ApplyMatches. The axis lookup is shared across the pass, so a line matched
 * from one car is not matched again from the others.
 */
using Kestrow;
using Platform.Mathematics;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// One match pass: every unbroken horizontal or vertical line of at least <c>MinMatchCount</c> resting cars of
/// one type is matched; a car at a crossing matches in both runs. Asks for a move pass when anything matched.
/// </summary>
public sealed class MatchSystem : PhaseSystem
{
    /// <summary>
    /// Cars with a type that are matchable and not freshly placed; AppendMatchingEntities repeats
    /// these conditions cell by cell, so the two must change together.
    /// </summary>
    private readonly IGroup<TrafficPuzzleEntity> _carGroup;
    private readonly List<TrafficPuzzleEntity> _carEntitiesBuffer = new();
    /// <summary>
    /// The axes on which each car has already matched in the current pass; Run clears it before
    /// scanning.
    /// </summary>
    private readonly Dictionary<TrafficPuzzleEntity, Axis> _matchingAxisLookup = new();
    private readonly List<TrafficPuzzleEntity> _matchingGroupBuffer = new();

    public MatchSystem(Contexts contexts) : base(contexts, TrafficPuzzleMetaMatcher.TrafficPuzzleMatchBlockers,
        PhaseSet.Match(contexts.trafficPuzzleMeta), () => contexts.trafficPuzzleMeta.SetTrafficPuzzleMatchBlockers(new HashSet<object>()))
    {
        _carGroup = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher
            .AllOf(TrafficPuzzleMatcher.TrafficPuzzleCarType, TrafficPuzzleMatcher.TrafficPuzzleMatchable)
            .NoneOf(TrafficPuzzleMatcher.TrafficPuzzlePlaced));
    }

    private int MinMatchCount => _contexts.config.hasTrafficPuzzleConfig ? _contexts.config.trafficPuzzle.MinMatchCount : 3;

    protected override void Run()
    {
        _matchingAxisLookup.Clear();
        var anyMatch = false;
        var minMatchCount = MinMatchCount;
        foreach (var car in _carGroup.GetEntities(_carEntitiesBuffer))
        {
            var start = car.trafficPuzzlePosition.Value;
            var type = car.trafficPuzzleCarType.Value;
            // A car not yet in the lookup gets the default value, no axis, so both directions are
            // tried.
            _matchingAxisLookup.TryGetValue(car, out var done);
            var x = MatchAxis(car, ref done, Axis.X, start, type, minMatchCount, _matchingGroupBuffer, _matchingAxisLookup);
            var y = MatchAxis(car, ref done, Axis.Y, start, type, minMatchCount, _matchingGroupBuffer, _matchingAxisLookup);
            if (x || y) _matchingAxisLookup[car] = done;
            anyMatch |= x || y;
        }
        if (anyMatch) _contexts.trafficPuzzleMeta.RequestMove();
    }

    /// <summary>
    /// With a minimum of 3 and equal cars at x = 2, 3 and 4 of one row, a start at 3 collects 3, 2,
    /// 4 and records the X axis for all three; when the car at 2 has its turn, its X axis is
    /// already done.
    /// </summary>
    public bool MatchAxis(TrafficPuzzleEntity entity, ref Axis alreadyMatchedAxis, Axis axis, Vector2Int startPosition, CarType carType,
        int minMatchCount, List<TrafficPuzzleEntity> matchingEntities, Dictionary<TrafficPuzzleEntity, Axis> matchingAxisLookup)
    {
        // False here means nothing new was found; the car that first found this line has already
        // set anyMatch in Run.
        if ((alreadyMatchedAxis & axis) != 0) return false;
        matchingEntities.Clear();
        matchingEntities.Add(entity);
        var step = axis.ToVector2Int();
        AppendMatchingEntities(startPosition, -step, carType, matchingEntities);
        AppendMatchingEntities(startPosition, step, carType, matchingEntities);
        if (matchingEntities.Count < minMatchCount) return false;
        ApplyMatches(axis, matchingEntities, matchingAxisLookup);
        alreadyMatchedAxis |= axis;
        return true;
    }

    /// <summary>
    /// Walks from the cell next to the position and stops at the first one that is empty or holds
    /// an element of another type, not matchable or still placed. The starting car is not added
    /// here; MatchAxis has put it in the list.
    /// </summary>
    public void AppendMatchingEntities(Vector2Int position, Vector2Int direction, CarType carType, List<TrafficPuzzleEntity> matchingEntities)
    {
        var board = _contexts.trafficPuzzle;
        var cell = position + direction;
        while (board.GetLevelElementWithPosition(cell) is { } element
               && element.hasTrafficPuzzleCarType && element.isTrafficPuzzleMatchable
               && element.trafficPuzzleCarType.Value == carType && !element.isTrafficPuzzlePlaced)
        {
            matchingEntities.Add(element);
            cell += direction;
        }
    }

    public static void ApplyMatches(Axis axis, List<TrafficPuzzleEntity> matchingEntities, Dictionary<TrafficPuzzleEntity, Axis> matchingAxisLookup)
    {
        foreach (var car in matchingEntities)
        {
            car.isTrafficPuzzleMatch = true;
            // Combining with the earlier axes lets a car at a crossing keep X when Y is added.
            matchingAxisLookup[car] = matchingAxisLookup.GetValueOrDefault(car) | axis;
        }
    }
}
