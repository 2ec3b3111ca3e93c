/*
 * Creates the fallback goal, and must run after the ambulance and helipad goal systems: run
 * earlier, it would find neither goal and add its own beside theirs.
 */
using Kestrow;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>A level with neither ambulances nor helipads asks for a board free of cars.</summary>
public sealed class CreateFreeCarsGoalSystem(Contexts contexts) : LevelStartSystem(contexts)
{
    protected override void OnLevel(global::TrafficPuzzle.LevelComponent level)
    {
        var meta = _contexts.trafficPuzzleMeta;
        if (meta.GetEntityWithTrafficPuzzleGoalType(GoalType.Ambulance) is not null || meta.GetEntityWithTrafficPuzzleGoalType(GoalType.Helipads) is not null) return;
        var count = _contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).count;
        // The goal counts for the rules but is flagged to get no view.
        Goals.CreateGoal(_contexts, GoalType.FreeCars, count).isTrafficPuzzleGoalSkipViewCreation = true;
    }
}
