/*
 * Passes blocking on from one set to another: while the helipad phase's own set holds blockers,
 * the place-car set is blocked too.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Placing waits while the helipad phase is held back.</summary>
public sealed class CompleteHelipadBlockersBlockPlaceCarSystem(Contexts contexts) : InheritBlockerSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta)
{
    public override IMatcher<TrafficPuzzleMetaEntity> BlockerMatcher => TrafficPuzzleMetaMatcher.TrafficPuzzleCompleteHelipadBlockers;

    public override HashSet<object> Source => contexts.trafficPuzzleMeta.trafficPuzzleCompleteHelipadBlockers.Value;

    public override HashSet<object> Target
    {
        get => contexts.trafficPuzzleMeta.trafficPuzzlePlaceCarBlockers.Value;
        // Written through Replace so that systems waiting for placing to open, such as the
        // level-complete check, are triggered.
        set => contexts.trafficPuzzleMeta.ReplaceTrafficPuzzlePlaceCarBlockers(value);
    }
}
