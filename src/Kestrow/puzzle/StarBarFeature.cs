using Varnix;

/// <summary>The star combo bar.</summary>
public sealed class StarBarFeature : Feature
{
    public StarBarFeature(Contexts contexts)
    {
    }
}
