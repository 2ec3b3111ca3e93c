using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;

namespace Kestrow.Monetization.Ads.State.Model;

/// <summary>The App- and Config-context side of the ad analytics.</summary>
public class AdsTrackingContextAdapter(Contexts contexts) : IAdsTrackingContextAdapter
{
    public IAdsServiceConfig GetAdsServiceConfig() => contexts.config.service;

    public float GetAdFreeSeconds() => contexts.config.app.AdFreeSeconds;

    public DateTime GetLastInterstitial() => contexts.app.lastInterstitial.Value;

    public int GetAdFreeSkips() => contexts.config.app.AdFreeSkips;

    public int GetSkippedInterstitials() => contexts.app.skippedInterstitial.Value;

    public int GetTotalInterstitials() => contexts.app.totalInterstitials.Value;

    public string GetThemeId() => AdsThemeValues.Id(AdsThemeValues.Current(contexts));

    public int GetTotalRewardedVideos() => contexts.app.totalRewardedVideos.Value;
}
