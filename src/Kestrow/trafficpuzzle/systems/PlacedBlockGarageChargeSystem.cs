using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class PlacedBlockGarageChargeSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzlePlaced, PhaseSet.GarageCharge(contexts.trafficPuzzleMeta));
