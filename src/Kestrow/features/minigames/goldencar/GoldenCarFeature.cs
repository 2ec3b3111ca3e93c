using Varnix;

/// <summary>The golden car.</summary>
public sealed class GoldenCarFeature : Feature
{
    public GoldenCarFeature(Contexts contexts)
    {
    }
}
