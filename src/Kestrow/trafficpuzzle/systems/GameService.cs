using Kestrow;
using Kestrow.App.Randomness;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The phase requests and the random choices of the rules.</summary>
public static class GameService
{
    /// <summary>Asks for a placing phase: it runs now if nothing blocks it, else when its last blocker leaves.</summary>
    public static void RequestPlaceCar(this TrafficPuzzleMetaContext context) => PhaseSet.PlaceCar(context).Request();

    public static void RequestMove(this TrafficPuzzleMetaContext context) => PhaseSet.Move(context).Request();

    public static void RequestMatch(this TrafficPuzzleMetaContext context) => PhaseSet.Match(context).Request();

    /// <summary>
    /// The colour of a car drawn uniformly from the colour cars on the board (not matched, not leaving), so common
    /// colours come more often; <paramref name="exclusion"/>'s value (or <see cref="CarType.Red"/>) when there is none.
    /// </summary>
    public static CarType GetRandomExistingWeightedCarType(Contexts contexts, CarType? exclusion = null)
    {
        var candidates = new List<CarType>();
        foreach (var car in contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).GetEntities())
        {
            if (car.isTrafficPuzzleMatch || car.isTrafficPuzzleCollectableCar) continue;
            var type = car.trafficPuzzleCarType.Value;
            if (!type.IsMatchableCarType() || type == exclusion) continue;
            candidates.Add(type);
        }
        if (candidates.Count == 0) return exclusion ?? CarType.Red;
        return RandomService.Game.Element(candidates);
    }
}
