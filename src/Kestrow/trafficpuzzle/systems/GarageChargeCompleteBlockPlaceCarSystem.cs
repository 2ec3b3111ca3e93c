using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class GarageChargeCompleteBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta,
    TrafficPuzzleMetaMatcher.TrafficPuzzleGarageChargeComplete, PhaseSet.PlaceCar(contexts.trafficPuzzleMeta));
