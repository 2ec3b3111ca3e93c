using Varnix;

/// <summary>The engagement check.</summary>
public sealed class HighlyEngagedUserFeature : Feature
{
    public HighlyEngagedUserFeature(Contexts contexts)
    {
    }
}
