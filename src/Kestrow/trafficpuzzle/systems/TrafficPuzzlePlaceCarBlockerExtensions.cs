using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Holds back placing while any blocker is in its set; the set is replaced only when it changes.</summary>
public static class TrafficPuzzlePlaceCarBlockerExtensions
{
    public static void AddPlaceCarBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.PlaceCar(context).Add(blocker);

    public static void RemovePlaceCarBlocker(this TrafficPuzzleMetaContext context, object blocker) => PhaseSet.PlaceCar(context).Remove(blocker);
}
