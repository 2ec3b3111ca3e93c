/*
 * Adds the two match-related gates ahead of the move phase, which checks its set only on
 * executing.
 */
using Kestrow;
using Varnix;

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
