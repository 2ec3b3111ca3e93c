using Varnix;

/// <summary>Dynamic interstitial settings.</summary>
public sealed class DynamicInterstitialConfigFeature : Feature
{
    public DynamicInterstitialConfigFeature(Contexts contexts)
    {
    }
}
