/*
 * Delays helipad completion while any entity still carries an applied booster, the component that
 * the booster effects set on their car; the phase reopens when the last one is gone.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class ApplyBoosterBlockCompleteHelipadSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    public override IMatcher<TrafficPuzzleEntity> BlockerMatcher => TrafficPuzzleMatcher.TrafficPuzzleApplyBooster;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzleCompleteHelipadBlockers.Value;
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzleCompleteHelipadBlockers(value);
    }
}
