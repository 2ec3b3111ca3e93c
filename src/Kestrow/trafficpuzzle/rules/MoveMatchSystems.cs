/*
 * Advances cars, matches lines of them, collects those that leave the board and completes
 * helipads, mostly in phases that run only while their blocker set is empty. MoveSystem ends by
 * requesting a match, and MatchSystem requests a move when something matched, so one pass sets off
 * the other. Blocker systems turn components on entities into tokens in those sets, and the
 * inheriting ones pass a blocked match on to moves and a blocked move on to helipads. Each phase
 * system creates its own set in Initialize, which must come before anything adds to, removes from
 * or requests that phase.
 */
using Kestrow;
using Platform.Mathematics;
using TrafficPuzzle;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// One move pass: of the headings taken in the order left, down, right, up, the first with a car that can advance
/// moves all of its cars as far as they go; a car that runs out of tiles becomes collectable. Always ends by
/// asking for a match pass.
/// </summary>
public sealed class MoveSystem(Contexts contexts) : PhaseSystem(contexts, TrafficPuzzleMetaMatcher.TrafficPuzzleMoveBlockers,
    PhaseSet.Move(contexts.trafficPuzzleMeta), () => contexts.trafficPuzzleMeta.SetTrafficPuzzleMoveBlockers(new HashSet<object>()))
{
    private readonly List<TrafficPuzzleEntity> _cars = new();

    protected override void Run()
    {
        var board = _contexts.trafficPuzzle;
        var heading = CardinalDirection.Left;
        for (var i = 0; i < 4; i++)
        {
            var step = heading.ToVector2Int();
            _cars.Clear();
            // Copied into a list before any car moves, because the sort key is the position that
            // the loop below changes.
            _cars.AddRange(OrderByDirection(board.GetCarsWithDirection(heading), heading));
            // Front car first, so that those behind find the space it has left. Heading right with
            // cars at x=1 and x=2 and an obstacle at x=5, the front car goes to 4 and then the
            // other to 3; in the opposite order the rear car would be stopped at once by its
            // neighbour.
            _cars.Reverse();
            var moved = false;
            foreach (var car in _cars)
            {
                var position = car.trafficPuzzlePosition.Value;
                var travelled = 0;
                while (true)
                {
                    var next = position + step;
                    // Tested before the tile, so an element on a cell without a tile stops the car
                    // instead of letting it leave.
                    if (board.GetLevelElementWithPosition(next) is not null) break;
                    // The position is not advanced past the edge: a car at x=2 heading right with
                    // tiles up to x=4 travels 2, rests at 4 and is marked there.
                    if (board.GetTileWithPosition(next) is null)
                    {
                        car.isTrafficPuzzleCollectableCar = true;
                        break;
                    }
                    travelled++;
                    position = next;
                }
                // A car already at the edge can be marked collectable with nothing travelled; it
                // gets no move component and does not count as movement, so the next heading may
                // still be tried.
                if (travelled < 1) continue;
                car.ReplaceTrafficPuzzlePosition(position);
                car.AddTrafficPuzzleMove(travelled);
                moved = true;
            }
            // The remaining headings are not remembered; a later pass starts again from left.
            if (moved) break;
            heading = heading.Next();
        }
        _contexts.trafficPuzzleMeta.RequestMatch();
    }

    /// <summary>Cars ascending by their progress along <paramref name="direction"/> (stable).</summary>
    public static IEnumerable<TrafficPuzzleEntity> OrderByDirection(IEnumerable<TrafficPuzzleEntity> cars, CardinalDirection direction) => direction switch
    {
        CardinalDirection.Right => cars.OrderBy(c => c.trafficPuzzlePosition.Value.x),
        CardinalDirection.Up => cars.OrderBy(c => c.trafficPuzzlePosition.Value.y),
        CardinalDirection.Left => cars.OrderBy(c => -c.trafficPuzzlePosition.Value.x),
        CardinalDirection.Down => cars.OrderBy(c => -c.trafficPuzzlePosition.Value.y),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };
}

/// <summary>
/// One match pass: every unbroken horizontal or vertical line of at least <c>MinMatchCount</c> resting cars of
/// one type is matched; a car at a crossing matches in both runs. Asks for a move pass when anything matched.
/// </summary>
public sealed class MatchSystem : PhaseSystem
{
    private readonly IGroup<TrafficPuzzleEntity> _carGroup;
    private readonly List<TrafficPuzzleEntity> _carEntitiesBuffer = new();
    /// <summary>
    /// Axes on which each car has already matched in this pass, as combined flags. With A, B and C
    /// in a row, A's visit records X for all three, so B and C skip X but still test Y.
    /// </summary>
    private readonly Dictionary<TrafficPuzzleEntity, Axis> _matchingAxisLookup = new();
    private readonly List<TrafficPuzzleEntity> _matchingGroupBuffer = new();

    public MatchSystem(Contexts contexts) : base(contexts, TrafficPuzzleMetaMatcher.TrafficPuzzleMatchBlockers,
        PhaseSet.Match(contexts.trafficPuzzleMeta), () => contexts.trafficPuzzleMeta.SetTrafficPuzzleMatchBlockers(new HashSet<object>()))
    {
        // AppendMatchingEntities tests these same conditions cell by cell, so a change here has to
        // be made there too.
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
            _matchingAxisLookup.TryGetValue(car, out var done);
            // Both axes are evaluated before the results are combined; a short-circuiting call
            // would skip Y for a car at a crossing.
            var x = MatchAxis(car, ref done, Axis.X, start, type, minMatchCount, _matchingGroupBuffer, _matchingAxisLookup);
            var y = MatchAxis(car, ref done, Axis.Y, start, type, minMatchCount, _matchingGroupBuffer, _matchingAxisLookup);
            if (x || y) _matchingAxisLookup[car] = done;
            anyMatch |= x || y;
        }
        if (anyMatch) _contexts.trafficPuzzleMeta.RequestMove();
    }

    /// <summary>
    /// Gathers the line through the entity by walking both ways from its cell, and returns true
    /// only for the call that marks the line. The start position and type must be the entity's own.
    /// With a minimum of 3 and equal cars at x=1, 2 and 3, starting at 2 collects 2, 1, 3 and
    /// matches; a line of two returns false and records nothing.
    /// </summary>
    public bool MatchAxis(TrafficPuzzleEntity entity, ref Axis alreadyMatchedAxis, Axis axis, Vector2Int startPosition, CarType carType,
        int minMatchCount, List<TrafficPuzzleEntity> matchingEntities, Dictionary<TrafficPuzzleEntity, Axis> matchingAxisLookup)
    {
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
    /// Starts one cell beyond the position, so the starting car is not added twice, and stops at
    /// the first cell that does not qualify. The direction must not be zero, or the cell would
    /// never change.
    /// </summary>
    public void AppendMatchingEntities(Vector2Int position, Vector2Int direction, CarType carType, List<TrafficPuzzleEntity> matchingEntities)
    {
        var board = _contexts.trafficPuzzle;
        var cell = position + direction;
        // The null and component checks come first because the type can only be read from an
        // element that has one.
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
            // Merged with the earlier axes, since overwriting would lose X when a crossing car
            // later matches on Y.
            matchingAxisLookup[car] = matchingAxisLookup.GetValueOrDefault(car) | axis;
        }
    }
}

public sealed class AnimationsBlockMatchSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleAnimations, PhaseSet.Match(contexts.trafficPuzzleMeta));

/// <summary>
/// Adds a token of its own, so matching waits until both this component and TrafficPuzzleAnimations
/// are gone from all entities.
/// </summary>
public sealed class AnimationIndexBlockMatchSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleAnimationIndex, PhaseSet.Match(contexts.trafficPuzzleMeta));

/// <summary>
/// However many blockers the match set holds, the move set gets one token. If that token is the
/// last to leave, its removal also wakes the move phase, without a RequestMove.
/// </summary>
public sealed class MatchBlockersBlockMoveSystem(Contexts contexts) : InheritBlockerSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzleMatchBlockers, PhaseSet.Match(contexts.trafficPuzzleMeta), PhaseSet.Move(contexts.trafficPuzzleMeta));

public sealed class MatchBlockMoveSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleMatch, PhaseSet.Move(contexts.trafficPuzzleMeta));

public sealed class MatchFeature : Feature
{
    public MatchFeature(Contexts contexts)
    {
        Add(new AnimationsBlockMatchSystem(contexts));
        Add(new AnimationIndexBlockMatchSystem(contexts));
        Add(new MatchSystem(contexts));
    }
}

public sealed class MoveFeature : Feature
{
    public MoveFeature(Contexts contexts)
    {
        // MatchSystem marks cars and requests a move in the same pass; with the gates run first,
        // the move set is already blocked when MoveSystem checks it, and the move waits until the
        // marks are gone.
        Add(new MatchBlockersBlockMoveSystem(contexts));
        Add(new MatchBlockMoveSystem(contexts));
        Add(new MoveSystem(contexts));
    }
}

/// <summary>A car is not collected in the frame it travels.</summary>
public sealed class MoveBlockCollectCarSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    /// <summary>
    /// Addition places the hold and removal lifts it, so both must trigger.
    /// </summary>
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleMove.AddedOrRemoved());

    protected override bool Filter(TrafficPuzzleEntity entity) => entity.isEnabled;

    protected override void Execute(List<TrafficPuzzleEntity> cars)
    {
        foreach (var car in cars)
        {
            // Decides by the car's present state, so a move added and removed between two
            // executions leaves no hold.
            if (car.hasTrafficPuzzleMove) car.AddCollectCarBlocker(this);
            else car.RemoveCollectCarBlocker(this);
        }
    }
}

/// <summary>Collects every car that has left the board and is no longer held back.</summary>
public sealed class CollectCarSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    /// <summary>
    /// A car marked while travelling is rejected by the filter at first; the change to its blockers
    /// gives it another chance once the move is over.
    /// </summary>
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleCollectableCar.Added(), TrafficPuzzleMatcher.TrafficPuzzleCollectCarBlockers.AddedOrRemoved());

    protected override bool Filter(TrafficPuzzleEntity entity) => entity.isTrafficPuzzleCollectableCar && !entity.HasAnyCollectCarBlockers();

    protected override void Execute(List<TrafficPuzzleEntity> cars)
    {
        foreach (var car in cars) car.isTrafficPuzzleCollectCar = true;
    }
}

public sealed class CollectCarFeature : Feature
{
    public CollectCarFeature(Contexts contexts)
    {
        // Must precede the collector: MoveSystem can mark a car and give it a move in one pass,
        // and the hold has to exist before the filter looks.
        Add(new MoveBlockCollectCarSystem(contexts));
        Add(new CollectCarSystem(contexts));
    }
}

/// <summary>Completes every helipad whose four cells hold no piece; a completed helipad occupies its cells from then on.</summary>
public sealed class CompleteHelipadSystem : PhaseSystem
{
    private readonly IGroup<TrafficPuzzleEntity> _incompleteHelipadGroup;
    private readonly List<TrafficPuzzleEntity> _incompleteHelipadBuffer = new();

    public CompleteHelipadSystem(Contexts contexts) : base(contexts, TrafficPuzzleMetaMatcher.TrafficPuzzleCompleteHelipadBlockers,
        PhaseSet.CompleteHelipad(contexts.trafficPuzzleMeta), () => contexts.trafficPuzzleMeta.SetTrafficPuzzleCompleteHelipadBlockers(new HashSet<object>()))
    {
        // Completion sets TrafficPuzzleLevelElement, which takes the helipad out of this group, so
        // it is not completed twice.
        _incompleteHelipadGroup = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher
            .AllOf(TrafficPuzzleMatcher.TrafficPuzzleHelipad, TrafficPuzzleMatcher.TrafficPuzzlePosition, TrafficPuzzleMatcher.TrafficPuzzleSize)
            .NoneOf(TrafficPuzzleMatcher.TrafficPuzzleLevelElement));
    }

    protected override void Run()
    {
        var board = _contexts.trafficPuzzle;
        // Walks a buffer because completing a helipad changes the group's membership during the
        // loop.
        foreach (var helipad in _incompleteHelipadGroup.GetEntities(_incompleteHelipadBuffer))
        {
            if (board.GetLevelElementsWithin(helipad.trafficPuzzlePosition.Value, helipad.trafficPuzzleSize.Value).Count > 0) continue;
            helipad.isTrafficPuzzleCompleteHelipad = true;
            helipad.isTrafficPuzzleLevelElement = true;
        }
    }
}

public sealed class MoveBlockersBlockCompleteHelipadSystem(Contexts contexts) : InheritBlockerSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzleMoveBlockers, PhaseSet.Move(contexts.trafficPuzzleMeta), PhaseSet.CompleteHelipad(contexts.trafficPuzzleMeta));

/// <summary>
/// Needed beside the inherited gate because MoveSystem puts no token in the move set for a
/// travelling car.
/// </summary>
public sealed class MoveBlockCompleteHelipadSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleMove, PhaseSet.CompleteHelipad(contexts.trafficPuzzleMeta));

public sealed class CompleteHelipadFeature : Feature
{
    public CompleteHelipadFeature(Contexts contexts)
    {
        // No system here requests this phase; it wakes when its set is created or when a departing
        // gate leaves it empty, for example once the last move component is removed.
        Add(new MoveBlockersBlockCompleteHelipadSystem(contexts));
        Add(new MoveBlockCompleteHelipadSystem(contexts));
        Add(new CompleteHelipadSystem(contexts));
    }
}
