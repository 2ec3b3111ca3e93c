/*
 * Holds placing back while charge sources exist, so that their sum can reach the garage before the
 * next car is placed.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class GarageChargeBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    public override IMatcher<TrafficPuzzleEntity> BlockerMatcher => TrafficPuzzleMatcher.TrafficPuzzleGarageChargeSource;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzlePlaceCarBlockers(value);
    }
}
