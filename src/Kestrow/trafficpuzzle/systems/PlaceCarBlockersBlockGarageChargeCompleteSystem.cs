using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class PlaceCarBlockersBlockGarageChargeCompleteSystem(Contexts contexts) : InheritBlockerSystem(contexts,
    TrafficPuzzleMetaMatcher.TrafficPuzzlePlaceCarBlockers, PhaseSet.PlaceCar(contexts.trafficPuzzleMeta), PhaseSet.GarageChargeComplete(contexts.trafficPuzzleMeta));
