
/*
 * Names the analytics events that TrackTopInterstitial logs, one per tier it accepts; attribution
 * tokens come from configuration instead.
 */
namespace Kestrow.Monetization.Ads.Model;

/// <summary>The names of the tier events.</summary>
public static class CpeCampaignTrackingEvents
{
    public const string Top30PercentInterstitial = "top30perc_interstitial";
    public const string Top20PercentInterstitial = "top20perc_interstitial";
    public const string Top10PercentInterstitial = "top10perc_interstitial";
}
