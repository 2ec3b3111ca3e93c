using Kestrow.Monetization.Ads.Model;

namespace Kestrow.Monetization.Ads.Contracts.Model;

/// <summary>What the ad analytics read of the ads state.</summary>
public interface IAdsTrackingContextAdapter
{
    IAdsServiceConfig GetAdsServiceConfig();

    /// <summary>The ad-free interval between two interstitials, in seconds.</summary>
    float GetAdFreeSeconds();

    /// <summary>When the last interstitial was shown (UTC).</summary>
    DateTime GetLastInterstitial();

    /// <summary>Interstitial opportunities skipped after one was shown.</summary>
    int GetAdFreeSkips();

    /// <summary>Opportunities skipped since the last interstitial.</summary>
    int GetSkippedInterstitials();

    /// <summary>Interstitials shown to their end, all time.</summary>
    int GetTotalInterstitials();

    /// <summary>The active theme's id.</summary>
    string GetThemeId();

    /// <summary>Rewarded videos watched, all time.</summary>
    int GetTotalRewardedVideos();
}
