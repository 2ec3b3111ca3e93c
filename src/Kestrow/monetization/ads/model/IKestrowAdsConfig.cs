using Kestrow.App.Config;

namespace Kestrow.Monetization.Ads.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The ad behaviour, the ad-skip allowance and the aggregated revenue event.</summary>
public interface IKestrowAdsConfig
{
    [ConfigHeader("Ads"), RemoteConfigValue]
    bool NewAdBehaviour { get; }

    [ConfigHeader("Ad skip")]
    bool EnableBMAdReset { get; }

    int SetRemainingAdSkips { get; }

    int SetRemainingAdTimer { get; }

    [ConfigHeader("Ads"), RemoteConfigValue]
    string AggregatedAdRevenueInterstitialFacebook { get; }
}
