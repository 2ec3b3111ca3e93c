using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class ApplyBoosterBlockCompleteHelipadSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleApplyBooster, PhaseSet.CompleteHelipad(contexts.trafficPuzzleMeta));
