/*
 * Registers the removal of the placed flag in a feature separate from PlaceCarFeature.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

public sealed class PlaceCarEarlyFeature : Feature
{
    public PlaceCarEarlyFeature(Contexts contexts)
    {
        Add(new RemovePlacedAfterParkPositionSystem(contexts));
    }
}
