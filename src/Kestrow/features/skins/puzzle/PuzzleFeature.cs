using Varnix;

/// <summary>The puzzle-piece collection.</summary>
public sealed class PuzzleFeature : Feature
{
    public PuzzleFeature(Contexts contexts)
    {
    }
}
