/*
 * Groups the systems of helipad completion into one feature, adding the two block systems ahead of
 * CompleteHelipadSystem.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class CompleteHelipadFeature : Feature
{
    public CompleteHelipadFeature(Contexts contexts)
    {
        Add(new MoveBlockersBlockCompleteHelipadSystem(contexts));
        Add(new MoveBlockCompleteHelipadSystem(contexts));
        Add(new CompleteHelipadSystem(contexts));
    }
}
