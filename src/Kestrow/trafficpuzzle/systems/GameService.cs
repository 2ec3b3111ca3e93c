using Kestrow;
using Kestrow.App.Randomness;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The random choices of the rules.</summary>
public static class GameService
{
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
