using Varnix;

/// <summary>Timed infinite lives.</summary>
public sealed class InfiniteLivesFeature : Feature
{
    public InfiniteLivesFeature(Contexts contexts)
    {
    }
}
