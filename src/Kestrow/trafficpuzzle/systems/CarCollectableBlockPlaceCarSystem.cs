using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A car that left the board and waits to be collected holds back moving (and through it placing).</summary>
public sealed class CarCollectableBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    public override IMatcher<TrafficPuzzleEntity> BlockerMatcher => TrafficPuzzleMatcher.TrafficPuzzleCollectableCar;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzleMoveBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleMoveBlockers(value);
    }
}
