using Varnix;

/// <summary>Interstitial tiers.</summary>
public sealed class CpeCampaignFeature : Feature
{
    public CpeCampaignFeature(Contexts contexts)
    {
    }
}
