/*
 * Creates a goal for the ambulances counted at level start. With none there is no goal, which
 * CreateFreeCarsGoalSystem checks for.
 */
using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class CreateAmbulanceGoalSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        var count = _contexts.trafficPuzzle.GetCarsWithType(CarType.Ambulance).Count;
        if (count != 0) Goals.CreateGoal(_contexts, GoalType.Ambulance, count);
    }
}
