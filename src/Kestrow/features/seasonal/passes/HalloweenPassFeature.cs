using Varnix;

/// <summary>The holiday pass intro and quest tokens.</summary>
public sealed class HalloweenPassFeature : Feature
{
    public HalloweenPassFeature(Contexts contexts)
    {
    }
}
