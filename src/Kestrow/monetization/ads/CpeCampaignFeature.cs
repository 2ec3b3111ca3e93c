using Kestrow.Monetization.Ads.Systems;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>
/// Ranks a new player by interstitials watched: each threshold of the app configuration reached moves the player up
/// one tier, reported once to attribution and analytics. Players who already had progress when it first ran stay out.
/// </summary>
public sealed class CpeCampaignFeature : Feature
{
    public CpeCampaignFeature(Contexts contexts)
    {
        Add(new InterstitialTierUserDataSystem(contexts));
        Add(new InterstitialTierMigrationSystem(contexts));
        Add(new InterstitialTierEventSystem(contexts));
    }
}
