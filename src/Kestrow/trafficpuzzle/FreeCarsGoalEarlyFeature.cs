using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Creates the free-cars goal at a level without any other goal.</summary>
public sealed class FreeCarsGoalEarlyFeature : Feature
{
    public FreeCarsGoalEarlyFeature(Contexts contexts)
    {
        Add(new CreateFreeCarsGoalSystem(contexts));
    }
}
