/*
 * Holds goal highlighting back while any board entity has running animations, by keeping this
 * system as a token in the shared blocker set that other systems also use.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class AnimationsBlockGoalHighlightSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    public override IMatcher<TrafficPuzzleEntity> BlockerMatcher => TrafficPuzzleMatcher.TrafficPuzzleAnimations;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzleGoalHighlightBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleGoalHighlightBlockers(value);
    }
}
