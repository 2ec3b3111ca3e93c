/*
 * Highlights the ambulance goal in the UI and the ambulances on the board, giving each newly lit
 * car an animation index.
 */
using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class CreateAmbulanceGoalHighlightSystem(Contexts contexts) : GoalHighlightSystem(contexts)
{
    protected override void Execute(List<TrafficPuzzleMetaEntity> entities)
    {
        if (_contexts.trafficPuzzleMeta.GetEntityWithTrafficPuzzleGoalType(GoalType.Ambulance) is { } goal) goal.isTrafficPuzzleUiHighlight = true;
        var index = 0;
        foreach (var car in _contexts.trafficPuzzle.GetCarsWithType(CarType.Ambulance).ToList())
        {
            if (car.isTrafficPuzzleGoalHighlight) continue;
            car.isTrafficPuzzleGoalHighlight = true;
            // Cars already lit are skipped and use up no number, so two new ones get 0 and 1.
            car.ReplaceTrafficPuzzleAnimationIndex(index++);
        }
    }
}
