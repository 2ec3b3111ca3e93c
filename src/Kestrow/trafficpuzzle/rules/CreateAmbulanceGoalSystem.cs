/*
 * Counts the ambulances on the board when a level starts and makes one goal for them, or none at
 * zero.
 */
using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class CreateAmbulanceGoalSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        var count = _contexts.trafficPuzzle.GetCarsWithType(CarType.Ambulance).Count;
        if (count != 0) Goals.CreateGoal(_contexts, GoalType.Ambulance, count);
    }
}
