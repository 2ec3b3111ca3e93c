/*
 * Adds both animation gates ahead of the match phase they hold back, so they can close it first.
 */
using Kestrow;
using Varnix;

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
