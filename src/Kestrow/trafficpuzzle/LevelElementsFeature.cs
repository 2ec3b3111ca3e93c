/*
 * Groups the car and tile features into one, registering cars before tiles.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class LevelElementsFeature : Feature
{
    public LevelElementsFeature(Contexts contexts)
    {
        Add(new CarFeature(contexts));
        Add(new TileFeature(contexts));
    }
}
