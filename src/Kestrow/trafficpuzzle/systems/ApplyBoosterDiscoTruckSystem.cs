/*
 * Picks one colour, turns the truck into it, then marks the cars of that colour for matching with
 * a delay of 1.
 */
using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Takes the colour ahead (or a weighted random one) and clears every car of that colour.</summary>
public sealed class ApplyBoosterDiscoTruckSystem(Contexts contexts) : ApplyBoosterSystem(contexts, CarType.DiscoTruck)
{
    protected override bool Apply(TrafficPuzzleEntity truck)
    {
        var p = truck.trafficPuzzlePosition.Value;
        var ahead = p + truck.trafficPuzzleDirection.Value.ToVector2Int();
        CarType colour;
        if (MatchableAt(ahead) is { } car) colour = car.trafficPuzzleCarType.Value;
        else if (Board.GetTileWithPosition(ahead) is null) return false;
        else colour = GameService.GetRandomExistingWeightedCarType(_contexts);
        // Recolouring comes before the lookup so that the truck is itself among the cars marked
        // below.
        Recolour(truck, colour, BoosterType.DiscoTruck);
        foreach (var match in Board.GetCarsWithType(colour).ToArray())
        {
            match.isTrafficPuzzleMatch = true;
            match.ReplaceTrafficPuzzleAnimationDelay(1f);
        }
        return true;
    }
}
