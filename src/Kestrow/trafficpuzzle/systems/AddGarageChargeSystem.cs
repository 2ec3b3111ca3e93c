/*
 * Turns the loss of the placed mark into a new charge source entity of amount 1, carrying the
 * car's cell and type. RemovePlacedAfterParkPositionSystem clears that mark once a car has come to
 * rest, which wakes this system.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Every placed car that comes to rest leaves one unit of charge to collect, unless the garage is locked.</summary>
[FilterHas(nameof(TrafficPuzzleMatcher.TrafficPuzzlePosition))]
[FilterLacks(nameof(TrafficPuzzleMatcher.TrafficPuzzlePlaced))]
public sealed class AddGarageChargeSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzlePlaced.Removed());

    protected override void Execute(List<TrafficPuzzleEntity> cars)
    {
        var garage = contexts.trafficPuzzleMeta.trafficPuzzleGarageEntity;
        if (garage is null || garage.isTrafficPuzzleLocked) return;
        foreach (var car in cars)
        {
            // The source copies cell and type into its own entity, so it does not refer back to
            // the car, and a car without a type counts as red.
            contexts.trafficPuzzle.CreateEntity().AddTrafficPuzzleGarageChargeSource(1, car.trafficPuzzlePosition.Value,
                car.TrafficPuzzleCarTypeOrDefault(CarType.Red));
        }
    }
}
