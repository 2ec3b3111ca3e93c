/*
 * Raises the collect flag on a collectable car as soon as no blocker remains on it.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>Collects every car that has left the board and is no longer held back.</summary>
public sealed class CollectCarSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    /// <summary>
    /// Both events are needed: a car may become collectable without blockers, or lose its last
    /// blocker later.
    /// </summary>
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleCollectableCar.Added(), TrafficPuzzleMatcher.TrafficPuzzleCollectCarBlockers.AddedOrRemoved());

    /// <summary>
    /// The trigger also fires when a blocker arrives, so the state is tested here.
    /// </summary>
    protected override bool Filter(TrafficPuzzleEntity entity) => entity.isTrafficPuzzleCollectableCar && !entity.HasAnyCollectCarBlockers();

    protected override void Execute(List<TrafficPuzzleEntity> cars)
    {
        foreach (var car in cars) car.isTrafficPuzzleCollectCar = true;
    }
}
