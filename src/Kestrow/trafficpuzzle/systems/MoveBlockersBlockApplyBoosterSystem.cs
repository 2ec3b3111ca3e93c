using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class MoveBlockersBlockApplyBoosterSystem(Contexts contexts) : InheritBlockerSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzleMoveBlockers, PhaseSet.Move(contexts.trafficPuzzleMeta), PhaseSet.ApplyBooster(contexts.trafficPuzzleMeta));
