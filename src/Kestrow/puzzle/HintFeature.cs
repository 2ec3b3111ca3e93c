using Kestrow.Puzzle.Hints.Systems;
using Varnix;

namespace Kestrow.Puzzle;

/// <summary>Hints: the hint solver, then the removal of a hint that is no longer wanted.</summary>
public sealed class HintFeature : Feature
{
    public HintFeature(Contexts contexts)
    {
        Add(new HintSystem(contexts));
        Add(new RemoveHintSystem(contexts));
    }
}
