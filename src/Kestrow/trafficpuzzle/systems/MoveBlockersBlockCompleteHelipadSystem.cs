using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class MoveBlockersBlockCompleteHelipadSystem(Contexts contexts) : InheritBlockerSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzleMoveBlockers, PhaseSet.Move(contexts.trafficPuzzleMeta), PhaseSet.CompleteHelipad(contexts.trafficPuzzleMeta));
