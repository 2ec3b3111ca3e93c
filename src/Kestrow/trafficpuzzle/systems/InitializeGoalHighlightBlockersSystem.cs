/*
 * Creates the goal-highlight blocker set, empty, so that PhaseSet.GoalHighlight has a set to read.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class InitializeGoalHighlightBlockersSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.trafficPuzzleMeta.SetTrafficPuzzleGoalHighlightBlockers(new HashSet<object>());
}
