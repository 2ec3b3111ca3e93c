/*
 * Lets callers hold back a game phase or the collection of a single car by registering blocker
 * objects. The phase methods keep no state: each picks its PhaseSet from the meta context and
 * forwards the call. A car's blockers live in a component on its own entity, which these methods
 * create with the first blocker and remove with the last. A hold is released by passing an object
 * equal to the one that was added.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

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
        // The first blocker brings the component into being, so a car nobody holds back carries no
        // empty set.
        if (!car.hasTrafficPuzzleCollectCarBlockers)
        {
            car.AddTrafficPuzzleCollectCarBlockers(new HashSet<object> { blocker });
            return;
        }
        // The car's replace method goes along as the callback through which the changed set is
        // written back to the entity.
        BlockerSets.Add(car.trafficPuzzleCollectCarBlockers.Value, blocker, car.ReplaceTrafficPuzzleCollectCarBlockers);
    }

    public static void RemoveCollectCarBlocker(this TrafficPuzzleEntity car, object blocker)
    {
        // Removing from a car without blockers is harmless, so callers need not check first.
        if (!car.hasTrafficPuzzleCollectCarBlockers) return;
        var set = car.trafficPuzzleCollectCarBlockers.Value;
        // An unknown blocker leaves the component untouched, so nothing reacting to it is woken
        // for no change.
        if (!set.Remove(blocker)) return;
        // With blockers A and B, removing A replaces the component with the set holding B;
        // removing B then takes the component away.
        if (set.Count == 0) car.RemoveTrafficPuzzleCollectCarBlockers();
        else car.ReplaceTrafficPuzzleCollectCarBlockers(set);
    }

    public static bool HasAnyCollectCarBlockers(this TrafficPuzzleEntity car) =>
        car.hasTrafficPuzzleCollectCarBlockers && car.trafficPuzzleCollectCarBlockers.Value.Count > 0;
}
