/*
 * Holds car placement back while a meta entity carries the garage-charge-complete component.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class GarageChargeCompleteBlockPlaceCarSystem(Contexts contexts) : BlockerSystem<TrafficPuzzleMetaEntity>(contexts.trafficPuzzleMeta,
    TrafficPuzzleMetaMatcher.TrafficPuzzleGarageChargeComplete, PhaseSet.PlaceCar(contexts.trafficPuzzleMeta));
