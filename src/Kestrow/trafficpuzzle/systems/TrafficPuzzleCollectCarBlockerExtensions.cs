/*
 * Keeps a set of blockers on a car's entity, present from the first blocker added to the last one
 * removed. Presence of the component therefore tells whether the car is held back.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Holds back one car's collection; the car's set goes with its last blocker.</summary>
public static class TrafficPuzzleCollectCarBlockerExtensions
{
    public static void AddCollectCarBlocker(this TrafficPuzzleEntity car, object blocker)
    {
        if (!car.hasTrafficPuzzleCollectCarBlockers)
        {
            car.AddTrafficPuzzleCollectCarBlockers(new HashSet<object> { blocker });
            return;
        }
        // A set holds equal blockers once, so adding the same one twice still needs only one
        // removal.
        BlockerSets.Add(car.trafficPuzzleCollectCarBlockers.Value, blocker, car.ReplaceTrafficPuzzleCollectCarBlockers);
    }

    public static void RemoveCollectCarBlocker(this TrafficPuzzleEntity car, object blocker)
    {
        if (!car.hasTrafficPuzzleCollectCarBlockers) return;
        var set = car.trafficPuzzleCollectCarBlockers.Value;
        // Only a real removal goes on to touch the component.
        if (!set.Remove(blocker)) return;
        if (set.Count == 0) car.RemoveTrafficPuzzleCollectCarBlockers();
        else car.ReplaceTrafficPuzzleCollectCarBlockers(set);
    }

    public static bool HasAnyCollectCarBlockers(this TrafficPuzzleEntity car) =>
        car.hasTrafficPuzzleCollectCarBlockers && car.trafficPuzzleCollectCarBlockers.Value.Count > 0;
}
