/*
 * Answers the ad analytics by reading the contexts at the moment of each call, so no figure is
 * cached here. The theme id goes through AdsThemeValues, which copes with a missing theme; the
 * other getters read their component directly and count on it being set.
 */
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;

namespace Kestrow.Monetization.Ads.State.Model;

/// <summary>The App- and Config-context side of the ad analytics.</summary>
public class AdsTrackingContextAdapter(Contexts contexts) : IAdsTrackingContextAdapter
{
    private readonly Contexts _contexts = contexts;

    public IAdsServiceConfig GetAdsServiceConfig() => _contexts.config.service;

    public float GetAdFreeSeconds() => _contexts.config.app.AdFreeSeconds;

    public DateTime GetLastInterstitial() => _contexts.app.lastInterstitial.Value;

    public int GetAdFreeSkips() => _contexts.config.app.AdFreeSkips;

    public int GetSkippedInterstitials() => _contexts.app.skippedInterstitial.Value;

    public int GetTotalInterstitials() => _contexts.app.totalInterstitials.Value;

    public string GetThemeId() => AdsThemeValues.Id(AdsThemeValues.Current(_contexts));

    public int GetTotalRewardedVideos() => _contexts.app.totalRewardedVideos.Value;
}
