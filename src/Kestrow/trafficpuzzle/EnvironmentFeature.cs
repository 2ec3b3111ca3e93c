/*
 * Holds one system, CreateEnvironmentSystem, so the board's surroundings are added as a unit.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class EnvironmentFeature : Feature
{
    public EnvironmentFeature(Contexts contexts)
    {
        Add(new CreateEnvironmentSystem(contexts));
    }
}
