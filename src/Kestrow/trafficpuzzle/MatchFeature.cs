/*
 * Registers the two match-blocking systems ahead of the match system, handing all three the same
 * contexts.
 */
using Kestrow;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class MatchFeature : Feature
{
    public MatchFeature(Contexts contexts)
    {
        Add(new AnimationsBlockMatchSystem(contexts));
        Add(new AnimationIndexBlockMatchSystem(contexts));
        Add(new MatchSystem(contexts));
    }
}
