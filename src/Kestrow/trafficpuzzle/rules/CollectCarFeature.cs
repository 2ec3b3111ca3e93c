/*
 * Runs the move blocker ahead of car collection, so that moving pieces can hold collection back.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class CollectCarFeature : Feature
{
    public CollectCarFeature(Contexts contexts)
    {
        Add(new MoveBlockCollectCarSystem(contexts));
        Add(new CollectCarSystem(contexts));
    }
}
