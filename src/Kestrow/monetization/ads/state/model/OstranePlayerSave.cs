namespace Kestrow.Monetization.Ads.State.Model;

/// <summary>The framework's totals as one serialisable record; declared for saves that carry it, filled by nothing in this game.</summary>
[Serializable]
public sealed class OstranePlayerSave
{
    public double AdsLtv;
    public bool AdsAreAdsDisabled;
    public int AdsTotalInterstitials;
    public int AdsTotalRewardedVideos;
    public float AdsAggregatedAdRevenueFacebook;
    public float AdsAggregatedAdRevenueTikTok;
    public float AdsAggregatedAdRevenueSnapchat;
    public int SessionTotalSessions;
    public float SessionTotalLength;
}
