using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A car that left the board and waits to be collected holds back moving (and through it placing).</summary>
public sealed class CarCollectableBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleCollectableCar, PhaseSet.Move(contexts.trafficPuzzleMeta));
