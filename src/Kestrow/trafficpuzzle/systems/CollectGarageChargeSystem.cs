/*
 * Adds up the amounts of the charge sources on the board, uses the sources up and raises the
 * garage's charge by the total.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Once no placed car travels, the waiting charge units go into the garage in one sum.</summary>
public sealed class CollectGarageChargeSystem(Contexts contexts) : PhaseSystem(contexts, TrafficPuzzleMetaMatcher.TrafficPuzzleGarageChargeBlockers,
    PhaseSet.GarageCharge(contexts.trafficPuzzleMeta), () => contexts.trafficPuzzleMeta.SetTrafficPuzzleGarageChargeBlockers(new HashSet<object>()))
{
    protected override void Run()
    {
        var sum = 0;
        foreach (var source in _contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleGarageChargeSource).GetEntities())
        {
            // A source flagged destroyed can still be in the group; skipping it keeps its amount
            // from counting twice.
            if (source.isTrafficPuzzleDestroyed) continue;
            sum += source.trafficPuzzleGarageChargeSource.Amount;
            source.isTrafficPuzzleDestroyed = true;
        }
        // A garage charge of 5 with sources of 2 and 3 becomes 10.
        if (sum == 0 || _contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity is not { } garage) return;
        garage.ReplaceTrafficPuzzleGarageCharge(garage.trafficPuzzleGarageCharge.Value + sum);
    }
}
