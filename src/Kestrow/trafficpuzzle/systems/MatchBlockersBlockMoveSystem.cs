/*
 * Holds the move phase back while the match phase has blockers: the base class puts this system
 * into the move set when the match set is replaced non-empty, and takes it out when that is
 * replaced empty.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class MatchBlockersBlockMoveSystem(Contexts contexts) : InheritBlockerSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    public override IMatcher<TrafficPuzzleMetaEntity> BlockerMatcher => TrafficPuzzleMetaMatcher.TrafficPuzzleMatchBlockers;

    public override HashSet<object> Source => contexts.trafficPuzzleMeta.trafficPuzzleMatchBlockers.Value;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzleMoveBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleMoveBlockers(value);
    }
}
