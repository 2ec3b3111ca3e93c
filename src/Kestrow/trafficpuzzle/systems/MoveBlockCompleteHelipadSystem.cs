/*
 * Feeds the helipad-completion phase's blocker set from the move component on board entities; the
 * base class reads and replaces that set through Target.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class MoveBlockCompleteHelipadSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    public override IMatcher<TrafficPuzzleEntity> BlockerMatcher => TrafficPuzzleMatcher.TrafficPuzzleMove;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzleCompleteHelipadBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleCompleteHelipadBlockers(value);
    }
}
