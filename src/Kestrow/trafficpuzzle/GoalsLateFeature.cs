/*
 * Closes the rules as the last group GameFeature adds, after cars are placed.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class GoalsLateFeature : Feature
{
    public GoalsLateFeature(Contexts contexts)
    {
        Add(new AmbulanceGoalLateFeature(contexts));
        Add(new HelipadGoalLateFeature(contexts));
        Add(new FreeCarsGoalLateFeature(contexts));
        // Follows the three goal types, so completion is judged after their systems.
        Add(new GoalsLevelCompleteSystem(contexts));
    }
}
