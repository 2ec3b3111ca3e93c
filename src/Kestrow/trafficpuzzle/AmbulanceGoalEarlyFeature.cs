using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Creates the ambulance goal at each level and highlights the ambulances.</summary>
public sealed class AmbulanceGoalEarlyFeature : Feature
{
    public AmbulanceGoalEarlyFeature(Contexts contexts)
    {
        Add(new CreateAmbulanceGoalSystem(contexts));
        Add(new CreateAmbulanceGoalHighlightSystem(contexts));
    }
}
