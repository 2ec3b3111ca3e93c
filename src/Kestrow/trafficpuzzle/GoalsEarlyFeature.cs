/*
 * Opens the rules as the first group GameFeature adds, preparing the goals before cars are placed
 * or matched.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class GoalsEarlyFeature : Feature
{
    public GoalsEarlyFeature(Contexts contexts)
    {
        // Goes before the two highlight-blocking systems, so the blockers are set up before use.
        Add(new InitializeGoalHighlightBlockersSystem(contexts));
        Add(new CleanupGoalsSystem(contexts));
        Add(new AnimationIndexBlockGoalHighlightSystem(contexts));
        Add(new AnimationsBlockGoalHighlightSystem(contexts));
        Add(new AmbulanceGoalEarlyFeature(contexts));
        Add(new HelipadGoalEarlyFeature(contexts));
        Add(new FreeCarsGoalEarlyFeature(contexts));
    }
}
