/*
 * Holds helipad completion back while the move phase has blockers: a non-empty move set puts this
 * system into the helipad set, and a later replacement with an empty one takes it out again.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class MoveBlockersBlockCompleteHelipadSystem(Contexts contexts) : InheritBlockerSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    public override IMatcher<TrafficPuzzleMetaEntity> BlockerMatcher => TrafficPuzzleMetaMatcher.TrafficPuzzleMoveBlockers;

    public override HashSet<object> Source => contexts.trafficPuzzleMeta.trafficPuzzleMoveBlockers.Value;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzleCompleteHelipadBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleCompleteHelipadBlockers(value);
    }
}
