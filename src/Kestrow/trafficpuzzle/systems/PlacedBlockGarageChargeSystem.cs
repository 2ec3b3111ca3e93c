/*
 * Ties entities matched as placed to the meta context's set of garage charge blockers: the base
 * system works through the matcher and the Target property supplied here.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class PlacedBlockGarageChargeSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    public override IMatcher<TrafficPuzzleEntity> BlockerMatcher => TrafficPuzzleMatcher.TrafficPuzzlePlaced;

    public override HashSet<object> Target
    {
        // Reads the component directly, so the set must already exist on the meta context.
        get => contexts.trafficPuzzleMeta.trafficPuzzleGarageChargeBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleGarageChargeBlockers(value);
    }
}
