/*
 * Holds goal highlighting back while any entity carries an animation index, such as the ranks
 * CarSpawnOrderSystem hands out; the base class adds and removes this system's token.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class AnimationIndexBlockGoalHighlightSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    public override IMatcher<TrafficPuzzleEntity> BlockerMatcher => TrafficPuzzleMatcher.TrafficPuzzleAnimationIndex;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzleGoalHighlightBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleGoalHighlightBlockers(value);
    }
}
