/*
 * Holds garage charge completion back while placing is blocked: a non-empty place-car set puts
 * this system into the charge-complete set, and a later replacement with an empty one takes it out
 * again.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class PlaceCarBlockersBlockGarageChargeCompleteSystem(Contexts contexts) : InheritBlockerSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    public override IMatcher<TrafficPuzzleMetaEntity> BlockerMatcher => TrafficPuzzleMetaMatcher.TrafficPuzzlePlaceCarBlockers;

    public override HashSet<object> Source => contexts.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzleGarageChargeCompleteBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleGarageChargeCompleteBlockers(value);
    }
}
