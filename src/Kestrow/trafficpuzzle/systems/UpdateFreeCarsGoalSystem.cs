/*
 * Sets the free-cars goal to the number of entities that have a car type. Any such component added
 * or removed wakes the system, so the figure rises with new cars as well as falling when cars go.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>The free-cars goal counts every car on the board.</summary>
public sealed class UpdateFreeCarsGoalSystem(Contexts contexts) : ReactiveSystem<TrafficPuzzleEntity>(contexts.trafficPuzzle)
{
    private readonly IGroup<TrafficPuzzleEntity> _cars = contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType);

    protected override ICollector<TrafficPuzzleEntity> GetTrigger(IContext<TrafficPuzzleEntity> context) =>
        context.CreateCollector(TrafficPuzzleMatcher.TrafficPuzzleCarType.AddedOrRemoved());

    protected override void Execute(List<TrafficPuzzleEntity> entities)
    {
        // The group's count is the result, whichever entities woke the system; levels without this
        // goal are skipped.
        if (contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleGoalType(GoalType.FreeCars) is { } goal) goal.ReplaceTrafficPuzzleGoalRemaining(_cars.count);
    }
}
