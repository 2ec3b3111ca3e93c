using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>From a configured level on, the interstitial pacing switches to the game configuration's dynamic pair of values.</summary>
public sealed class DynamicInterstitialConfigFeature : Feature
{
    public DynamicInterstitialConfigFeature(Contexts contexts)
    {
        Add(new DynamicInterstitialConfigSystem(contexts));
    }
}
