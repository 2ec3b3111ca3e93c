/*
 * Feeds the move phase's blocker set from the match component on board entities; the base class
 * works through the matcher and the Target given here.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class MatchBlockMoveSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    public override IMatcher<TrafficPuzzleEntity> BlockerMatcher => TrafficPuzzleMatcher.TrafficPuzzleMatch;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzleMoveBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleMoveBlockers(value);
    }
}
