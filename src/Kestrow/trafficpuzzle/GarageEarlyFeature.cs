/*
 * Runs the garage's charge rules ahead of matching: GarageFeature inserts this group into
 * GameFeature before MatchFeature, apart from its own systems.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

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
