/*
 * Marks the colour cars on the four orthogonal cells, then the police car, which keeps its own
 * type.
 */
using Kestrow;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Clears its four neighbouring colour cars, and itself.</summary>
public sealed class ApplyBoosterPoliceCarSystem(Contexts contexts) : ApplyBoosterSystem(contexts, CarType.PoliceCar)
{
    protected override bool Apply(TrafficPuzzleEntity police)
    {
        var p = police.trafficPuzzlePosition.Value;
        foreach (var offset in new[] { Vector2Int.right, Vector2Int.up, Vector2Int.left, Vector2Int.down })
        {
            // Empty cells, cells off the board and other pieces give null and are skipped.
            if (MatchableAt(p + offset) is { } car) car.isTrafficPuzzleMatch = true;
        }
        police.ReplaceTrafficPuzzleApplyBooster(BoosterType.PoliceCar);
        // The match mark also makes the base class's loop pass over this car next time.
        police.isTrafficPuzzleMatch = true;
        return true;
    }
}
