/*
 * Holds car placement back while garage charge sources wait on the board.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class GarageChargeBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle,
    TrafficPuzzleMatcher.TrafficPuzzleGarageChargeSource, PhaseSet.PlaceCar(contexts.trafficPuzzleMeta));
