using Kestrow.Monetization.Ads.Systems;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>Reports once per install that the lifetime value reached the configured amount within the configured days after install.</summary>
public sealed class CpeCampaignV2Feature : Feature
{
    public CpeCampaignV2Feature(Contexts contexts)
    {
        Add(new TopUserLtvUserDataSystem(contexts));
        Add(new TopUserLtvEventSystem(contexts));
    }
}
