/*
 * Runs the garage's completion rules inside PlaceCarFeature, where GarageFeature inserts them
 * before NextCarFeature.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class GarageLateFeature : Feature
{
    public GarageLateFeature(Contexts contexts)
    {
        // Goes before the completion system that it gates.
        Add(new PlaceCarBlockersBlockGarageChargeCompleteSystem(contexts));
        Add(new GarageChargeCompleteSystem(contexts));
        Add(new GarageChargeCompleteBlockPlaceCarSystem(contexts));
    }
}
