/*
 * Keeps collect blockers per car: a car gets this system's token when its move component appears
 * and loses it when that component goes.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A car is not collected in the frame it travels.</summary>
public sealed class MoveBlockCollectCarSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleMove.AddedOrRemoved());

    protected override bool Filter(TrafficPuzzleEntity entity) => entity.isEnabled;

    protected override void Execute(List<TrafficPuzzleEntity> cars)
    {
        foreach (var car in cars)
        {
            // The present state decides, not the event, so a move added and removed before
            // execution counts as removed.
            if (car.hasTrafficPuzzleMove) car.AddCollectCarBlocker(this);
            else car.RemoveCollectCarBlocker(this);
        }
    }
}
