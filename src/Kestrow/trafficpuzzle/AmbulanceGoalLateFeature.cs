using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Counts the ambulances still to get off the board.</summary>
public sealed class AmbulanceGoalLateFeature : Feature
{
    public AmbulanceGoalLateFeature(Contexts contexts)
    {
        Add(new UpdateAmbulanceGoalSystem(contexts));
    }
}
