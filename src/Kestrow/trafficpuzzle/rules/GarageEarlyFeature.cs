/*
 * Sets the garage's capacity, turns settled cars into charge sources, then lets those sources
 * block placement.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class GarageEarlyFeature : Feature
{
    public GarageEarlyFeature(Contexts contexts)
    {
        Add(new GarageChargeRequiredSystem(contexts));
        Add(new AddGarageChargeSystem(contexts));
        Add(new GarageChargeBlockPlaceCarSystem(contexts));
    }
}
