using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Counts the cars still on the board.</summary>
public sealed class FreeCarsGoalLateFeature : Feature
{
    public FreeCarsGoalLateFeature(Contexts contexts)
    {
        Add(new UpdateFreeCarsGoalSystem(contexts));
    }
}
