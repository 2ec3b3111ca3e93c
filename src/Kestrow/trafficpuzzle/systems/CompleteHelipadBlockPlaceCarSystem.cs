using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Placing waits in the frame a helipad completes.</summary>
public sealed class CompleteHelipadBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleCompleteHelipad, PhaseSet.PlaceCar(contexts.trafficPuzzleMeta));
