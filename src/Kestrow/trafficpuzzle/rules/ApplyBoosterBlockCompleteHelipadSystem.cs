/*
 * Holds the helipad-completion phase back while board entities still carry the apply-booster
 * component.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class ApplyBoosterBlockCompleteHelipadSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleApplyBooster, PhaseSet.CompleteHelipad(contexts.trafficPuzzleMeta));
