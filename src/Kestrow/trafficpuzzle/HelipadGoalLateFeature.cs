/*
 * Groups a single system, built on the contexts passed in, so that it is added and run as a
 * feature.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>Counts the helipads still to clear.</summary>
public sealed class HelipadGoalLateFeature : Feature
{
    public HelipadGoalLateFeature(Contexts contexts)
    {
        Add(new UpdateHelipadGoalSystem(contexts));
    }
}
