using Kestrow;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// The phase gates of the rules: each phase has a set of blockers on the meta context and runs only while it is
/// empty. Adding or removing a blocker replaces the set's component with the same set, but only when the set
/// changed, so that a phase is woken exactly when its last blocker leaves.
/// </summary>
public static class BlockerSets
{
    /// <summary>Adds <paramref name="blocker"/>; true when it was not in the set (and the set was replaced).</summary>
    public static bool Add(HashSet<object> set, object blocker, Action<HashSet<object>> replace)
    {
        if (!set.Add(blocker)) return false;
        replace(set);
        return true;
    }

    /// <summary>Removes <paramref name="blocker"/>; true when it was in the set (and the set was replaced).</summary>
    public static bool Remove(HashSet<object> set, object blocker, Action<HashSet<object>> replace)
    {
        if (!set.Remove(blocker)) return false;
        replace(set);
        return true;
    }
}

/// <summary>The add and remove operations on each phase's set, and the phase requests.</summary>
public static class TrafficPuzzleBlockerExtensions
{
    public static void AddPlaceCarBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.PlaceCar(context).Add(blocker);

    public static void RemovePlaceCarBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.PlaceCar(context).Remove(blocker);

    public static void AddMoveBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.Move(context).Add(blocker);

    public static void RemoveMoveBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.Move(context).Remove(blocker);

    public static void AddMatchBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.Match(context).Add(blocker);

    public static void RemoveMatchBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.Match(context).Remove(blocker);

    public static void AddCompleteHelipadBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.CompleteHelipad(context).Add(blocker);

    public static void RemoveCompleteHelipadBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.CompleteHelipad(context).Remove(blocker);

    public static void AddGoalHighlightBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.GoalHighlight(context).Add(blocker);

    public static void RemoveGoalHighlightBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.GoalHighlight(context).Remove(blocker);

    /// <summary>Asks for a placing phase: it runs now if nothing blocks it, else when its last blocker leaves.</summary>
    public static void RequestPlaceCar(this TrafficPuzzleMetaContext context) => PhaseSet.PlaceCar(context).Request();

    public static void RequestMove(this TrafficPuzzleMetaContext context) => PhaseSet.Move(context).Request();

    public static void RequestMatch(this TrafficPuzzleMetaContext context) => PhaseSet.Match(context).Request();

    /// <summary>Holds back this car's collection; the set goes with its last blocker.</summary>
    public static void AddCollectCarBlocker(this TrafficPuzzleEntity car, object blocker)
    {
        if (!car.hasTrafficPuzzleCollectCarBlockers)
        {
            car.AddTrafficPuzzleCollectCarBlockers(new HashSet<object> { blocker });
            return;
        }
        BlockerSets.Add(car.trafficPuzzleCollectCarBlockers.Value, blocker, car.ReplaceTrafficPuzzleCollectCarBlockers);
    }

    public static void RemoveCollectCarBlocker(this TrafficPuzzleEntity car, object blocker)
    {
        if (!car.hasTrafficPuzzleCollectCarBlockers) return;
        var set = car.trafficPuzzleCollectCarBlockers.Value;
        if (!set.Remove(blocker)) return;
        if (set.Count == 0) car.RemoveTrafficPuzzleCollectCarBlockers();
        else car.ReplaceTrafficPuzzleCollectCarBlockers(set);
    }

    public static bool HasAnyCollectCarBlockers(this TrafficPuzzleEntity car) =>
        car.hasTrafficPuzzleCollectCarBlockers && car.trafficPuzzleCollectCarBlockers.Value.Count > 0;
}

/// <summary>One phase's set on the meta context, read and replaced by the blocker systems.</summary>
public sealed class PhaseSet
{
    private readonly Func<HashSet<object>> _get;
    private readonly Action<HashSet<object>> _replace;

    private PhaseSet(Func<HashSet<object>> get, Action<HashSet<object>> replace)
    {
        _get = get;
        _replace = replace;
    }

    public HashSet<object> Value => _get();

    public void Add(object blocker) => BlockerSets.Add(_get(), blocker, _replace);

    public void Remove(object blocker) => BlockerSets.Remove(_get(), blocker, _replace);

    public bool IsEmpty => _get().Count == 0;

    /// <summary>Replaces the set with itself: its phase runs now if nothing blocks it, else when its last blocker leaves.</summary>
    public void Request() => _replace(_get());

    public static PhaseSet PlaceCar(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzlePlaceCarBlockers.Value, c.ReplaceTrafficPuzzlePlaceCarBlockers);
    public static PhaseSet Move(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleMoveBlockers.Value, c.ReplaceTrafficPuzzleMoveBlockers);
    public static PhaseSet Match(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleMatchBlockers.Value, c.ReplaceTrafficPuzzleMatchBlockers);
    public static PhaseSet CompleteHelipad(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleCompleteHelipadBlockers.Value, c.ReplaceTrafficPuzzleCompleteHelipadBlockers);
    public static PhaseSet GarageCharge(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleGarageChargeBlockers.Value, c.ReplaceTrafficPuzzleGarageChargeBlockers);
    public static PhaseSet GarageChargeComplete(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleGarageChargeCompleteBlockers.Value, c.ReplaceTrafficPuzzleGarageChargeCompleteBlockers);
    public static PhaseSet ApplyBooster(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleApplyBoosterBlockers.Value, c.ReplaceTrafficPuzzleApplyBoosterBlockers);
    public static PhaseSet GoalHighlight(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleGoalHighlightBlockers.Value, c.ReplaceTrafficPuzzleGoalHighlightBlockers);
}

/// <summary>
/// Keeps its own token in the target set exactly while any entity matches <see cref="BlockerMatcher"/>,
/// replacing the target only when that changes.
/// </summary>
public abstract class BlockerSystem<TEntity>(IContext<TEntity> context, IMatcher<TEntity> blockerMatcher, PhaseSet target)
    : ReactiveSystem<TEntity>(context) where TEntity : Entity
{
    // Field initialisers run before the base constructor, which asks for the trigger.
    private readonly IMatcher<TEntity> _blockerMatcher = blockerMatcher;
    private readonly IGroup<TEntity> _blockersGroup = context.GetGroup(blockerMatcher);

    public IMatcher<TEntity> BlockerMatcher => _blockerMatcher;

    protected override ICollector<TEntity> GetTrigger(IContext<TEntity> context) => context.CreateCollector(_blockerMatcher.AddedOrRemoved());

    protected override void Execute(List<TEntity> entities)
    {
        if (_blockersGroup.count == 0) target.Remove(this);
        else target.Add(this);
    }
}

/// <summary>Keeps its own token in the target set exactly while the source set holds anything.</summary>
public abstract class InheritBlockerSystem(Contexts contexts, IMatcher<TrafficPuzzleMetaEntity> sourceMatcher, PhaseSet source, PhaseSet target)
    : DefaultReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    private readonly IMatcher<TrafficPuzzleMetaEntity> _sourceMatcher = sourceMatcher;

    public IMatcher<TrafficPuzzleMetaEntity> BlockerMatcher => _sourceMatcher;

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(_sourceMatcher.Added());

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        if (source.IsEmpty) target.Remove(this);
        else target.Add(this);
    }
}

/// <summary>A phase: runs when its set is set or replaced and empty at the moment the system executes.</summary>
public abstract class PhaseSystem(Contexts contexts, IMatcher<TrafficPuzzleMetaEntity> setMatcher, PhaseSet set, Action? create)
    : ReactiveSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta), IInitializeSystem
{
    protected readonly Contexts _contexts = contexts;
    private readonly IMatcher<TrafficPuzzleMetaEntity> _setMatcher = setMatcher;

    /// <summary>The system that owns the phase creates its empty set (failing if one is already there).</summary>
    public virtual void Initialize() => create?.Invoke();

    protected override ICollector<TrafficPuzzleMetaEntity> GetTrigger(IContext<TrafficPuzzleMetaEntity> context) =>
        context.CreateCollector(_setMatcher.Added());

    protected override bool Filter(TrafficPuzzleMetaEntity entity) => _setMatcher.Matches(entity) && set.IsEmpty;

    protected override void Execute(List<TrafficPuzzleMetaEntity> entities) => Run();

    protected abstract void Run();
}
