/*
 * Makes the complete-helipad flag a blocker of placing: the matcher says what blocks, Target which
 * set is affected.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Placing waits in the frame a helipad completes.</summary>
public sealed class CompleteHelipadBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    public override IMatcher<TrafficPuzzleEntity> BlockerMatcher => TrafficPuzzleMatcher.TrafficPuzzleCompleteHelipad;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value;
        // Replacing the component lets systems that collect on the blocker set react.
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzlePlaceCarBlockers(value);
    }
}
