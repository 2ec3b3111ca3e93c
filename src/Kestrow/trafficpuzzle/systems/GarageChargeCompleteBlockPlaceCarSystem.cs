/*
 * Holds placing back while the garage carries the charge-complete component, which
 * GarageChargeCompleteSystem sets when it draws a booster.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class GarageChargeCompleteBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    public override IMatcher<TrafficPuzzleMetaEntity> BlockerMatcher => TrafficPuzzleMetaMatcher.TrafficPuzzleGarageChargeComplete;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzlePlaceCarBlockers(value);
    }
}
