/*
 * Passes placement blockers on to the full-garage check, runs its booster draw, then lets the
 * result block placement.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class GarageLateFeature : Feature
{
    public GarageLateFeature(Contexts contexts)
    {
        Add(new PlaceCarBlockersBlockGarageChargeCompleteSystem(contexts));
        Add(new GarageChargeCompleteSystem(contexts));
        Add(new GarageChargeCompleteBlockPlaceCarSystem(contexts));
    }
}
