using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class MatchBlockersBlockMoveSystem(Contexts contexts) : InheritBlockerSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzleMatchBlockers, PhaseSet.Match(contexts.trafficPuzzleMeta), PhaseSet.Move(contexts.trafficPuzzleMeta));
