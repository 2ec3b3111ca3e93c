/*
 * Wraps one blocker set of the meta context as a getter and a replacer, so blocker systems can
 * work on a phase without knowing its component. Add and Remove hand BlockerSets the current set,
 * the token and the replacer, while PhaseSystem reads IsEmpty to decide whether its phase may run.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>One phase's set on the meta context, read and replaced by the blocker systems.</summary>
public sealed class PhaseSet
{
    /// <summary>
    /// A delegate rather than a stored set, so each use reads the component as it is now, even
    /// after a replacement.
    /// </summary>
    private readonly Func<HashSet<object>> _get;
    private readonly Action<HashSet<object>> _replace;

    private PhaseSet(Func<HashSet<object>> get, Action<HashSet<object>> replace)
    {
        _get = get;
        _replace = replace;
    }

    public HashSet<object> Value => _get();

    public void Add(object blocker) => BlockerSets.Add(_get(), blocker, _replace);

    /// <summary>
    /// Takes out one token only; the phase stays blocked while others remain, so callers pass the
    /// same object they added.
    /// </summary>
    public void Remove(object blocker) => BlockerSets.Remove(_get(), blocker, _replace);

    public bool IsEmpty => _get().Count == 0;

    /// <summary>Replaces the set with itself: its phase runs now if nothing blocks it, else when its last blocker leaves.</summary>
    public void Request() => _replace(_get());

    /// <summary>
    /// These factories only build delegates and read no component, so a system can call them in its
    /// constructor before the phase's set exists. The set must have been created by the time Value,
    /// Add, Remove, IsEmpty or Request is used.
    /// </summary>
    public static PhaseSet PlaceCar(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzlePlaceCarBlockers.Value, c.ReplaceTrafficPuzzlePlaceCarBlockers);
    public static PhaseSet Move(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleMoveBlockers.Value, c.ReplaceTrafficPuzzleMoveBlockers);
    public static PhaseSet Match(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleMatchBlockers.Value, c.ReplaceTrafficPuzzleMatchBlockers);
    public static PhaseSet CompleteHelipad(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleCompleteHelipadBlockers.Value, c.ReplaceTrafficPuzzleCompleteHelipadBlockers);
    public static PhaseSet GarageCharge(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleGarageChargeBlockers.Value, c.ReplaceTrafficPuzzleGarageChargeBlockers);
    public static PhaseSet GarageChargeComplete(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleGarageChargeCompleteBlockers.Value, c.ReplaceTrafficPuzzleGarageChargeCompleteBlockers);
    public static PhaseSet ApplyBooster(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleApplyBoosterBlockers.Value, c.ReplaceTrafficPuzzleApplyBoosterBlockers);
    public static PhaseSet GoalHighlight(TrafficPuzzleMetaContext c) => new(() => c.trafficPuzzleGoalHighlightBlockers.Value, c.ReplaceTrafficPuzzleGoalHighlightBlockers);
}
