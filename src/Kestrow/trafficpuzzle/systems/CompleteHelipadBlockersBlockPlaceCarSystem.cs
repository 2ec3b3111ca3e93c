using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Placing waits while the helipad phase is held back.</summary>
public sealed class CompleteHelipadBlockersBlockPlaceCarSystem(Contexts contexts) : InheritBlockerSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzleCompleteHelipadBlockers, PhaseSet.CompleteHelipad(contexts.trafficPuzzleMeta), PhaseSet.PlaceCar(contexts.trafficPuzzleMeta));
