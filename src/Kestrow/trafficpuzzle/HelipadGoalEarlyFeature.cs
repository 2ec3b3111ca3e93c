using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Creates the helipad goal at each level and highlights the helipads.</summary>
public sealed class HelipadGoalEarlyFeature : Feature
{
    public HelipadGoalEarlyFeature(Contexts contexts)
    {
        Add(new CreateHelipadGoalSystem(contexts));
        Add(new CreateHelipadGoalHighlightSystem(contexts));
    }
}
