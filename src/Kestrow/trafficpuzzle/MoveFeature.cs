/*
 * Registers the two move-blocking systems ahead of the move system, handing all three the same
 * contexts.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class MoveFeature : Feature
{
    public MoveFeature(Contexts contexts)
    {
        Add(new MatchBlockersBlockMoveSystem(contexts));
        Add(new MatchBlockMoveSystem(contexts));
        Add(new MoveSystem(contexts));
    }
}
