using Varnix;

/// <summary>The interactive coin multiplier.</summary>
public sealed class InteractiveCoinMultiplierFeature : Feature
{
    public InteractiveCoinMultiplierFeature(Contexts contexts)
    {
    }
}
