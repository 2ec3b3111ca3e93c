using Kestrow.Puzzle.StarBar.Systems;
using Varnix;

namespace Kestrow.Puzzle;

/// <summary>The star combo bar: stars for every car released, a multiplier that a countdown lowers, and the stars kept in total.</summary>
public sealed class StarBarFeature : Feature
{
    public StarBarFeature(Contexts contexts)
    {
        Add(new StarBarUserDataSystem(contexts));
        Add(new StarBarResetSystem(contexts));
        Add(new StarBarAddSystem(contexts));
        Add(new StarBarTimerSystem(contexts));
    }
}
