using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class GarageChargeBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleGarageChargeSource, PhaseSet.PlaceCar(contexts.trafficPuzzleMeta));
