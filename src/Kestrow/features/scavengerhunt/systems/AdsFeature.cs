using Kestrow;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>The hunt's interstitials: after every N finds or T seconds of open, unobstructed hunt, whichever comes first.</summary>
public sealed class AdsFeature : Feature
{
    public AdsFeature(Contexts contexts)
    {
        Add(new ResetInterstitialConditionsSystem(contexts));
        Add(new ShowInterstitialAfterDelaySystem(contexts));
        Add(new ShowInterstitialOnCollectSystem(contexts));
    }
}
