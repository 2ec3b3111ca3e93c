/*
 * Groups the tile systems as one feature, holding only CreateTileEdgeVisualsSystem.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class TileFeature : Feature
{
    public TileFeature(Contexts contexts)
    {
        Add(new CreateTileEdgeVisualsSystem(contexts));
    }
}
