using Varnix;

/// <summary>Level complete behind its blockers.</summary>
public sealed class LevelCompleteBlockerFeature : Feature
{
    public LevelCompleteBlockerFeature(Contexts contexts)
    {
    }
}
