/*
 * Adds the system for car spawn order, built on the given contexts.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class CarFeature : Feature
{
    public CarFeature(Contexts contexts)
    {
        Add(new CarSpawnOrderSystem(contexts));
    }
}
