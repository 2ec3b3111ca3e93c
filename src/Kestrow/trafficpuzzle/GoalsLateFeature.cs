using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class GoalsLateFeature : Feature
{
    public GoalsLateFeature(Contexts contexts)
    {
        Add(new UpdateAmbulanceGoalSystem(contexts));
        Add(new UpdateHelipadGoalSystem(contexts));
        Add(new UpdateFreeCarsGoalSystem(contexts));
        Add(new GoalsLevelCompleteSystem(contexts));
    }
}
