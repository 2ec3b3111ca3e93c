/*
 * Keeps the ambulance goal up to date as ambulances are collected. The collect mark on a car wakes
 * the system, the filter lets only ambulances through, and Execute recounts the goal and creates
 * one collection source per ambulance.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>An ambulance that left the board counts for its goal.</summary>
public sealed class UpdateAmbulanceGoalSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleCollectCar.Added());

    protected override bool Filter(TrafficPuzzleEntity entity) =>
        base.Filter(entity) && entity.hasTrafficPuzzleCarType && entity.trafficPuzzleCarType.Value == CarType.Ambulance;

    protected override void Execute(List<TrafficPuzzleEntity> ambulances)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (meta.GetEntityWithTrafficPuzzleGoalType(GoalType.Ambulance) is not { } goal) return;
        // Counted afresh instead of subtracted, so several ambulances in one run need no special
        // care: of 3 with 1 marked collectable, 2 remain.
        goal.ReplaceTrafficPuzzleGoalRemaining(contexts.trafficPuzzle.GetCarsWithType(CarType.Ambulance).Count(c => !c.isTrafficPuzzleCollectableCar));
        foreach (var ambulance in ambulances) meta.CreateEntity().AddTrafficPuzzleGoalCollectionSource(GoalType.Ambulance, Goals.WorldPosition(ambulance));
    }
}
