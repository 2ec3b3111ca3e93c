using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class GoalsEarlyFeature : Feature
{
    public GoalsEarlyFeature(Contexts contexts)
    {
        Add(new InitializeGoalHighlightBlockersSystem(contexts));
        Add(new CleanupGoalsSystem(contexts));
        Add(new AnimationIndexBlockGoalHighlightSystem(contexts));
        Add(new AnimationsBlockGoalHighlightSystem(contexts));
        Add(new CreateAmbulanceGoalSystem(contexts));
        Add(new CreateAmbulanceGoalHighlightSystem(contexts));
        Add(new CreateHelipadGoalSystem(contexts));
        Add(new CreateHelipadGoalHighlightSystem(contexts));
        Add(new CreateFreeCarsGoalSystem(contexts));
    }
}
