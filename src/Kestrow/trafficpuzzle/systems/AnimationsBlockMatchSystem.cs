/*
 * Holds matching back while any board entity has animations; the setter hands the same set back so
 * that the replaced component wakes whoever watches it.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class AnimationsBlockMatchSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    public override IMatcher<TrafficPuzzleEntity> BlockerMatcher => TrafficPuzzleMatcher.TrafficPuzzleAnimations;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzleMatchBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleMatchBlockers(value);
    }
}
