/*
 * Groups the two systems of car collecting into one feature, MoveBlockCollectCarSystem added ahead
 * of CollectCarSystem.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class CollectCarFeature : Feature
{
    public CollectCarFeature(Contexts contexts)
    {
        Add(new MoveBlockCollectCarSystem(contexts));
        Add(new CollectCarSystem(contexts));
    }
}
