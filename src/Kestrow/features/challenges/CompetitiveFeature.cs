using Varnix;

/// <summary>Scoring of completed hard and normal challenges.</summary>
public sealed class CompetitiveFeature : Feature
{
    public CompetitiveFeature(Contexts contexts)
    {
    }
}
