using Kestrow.App.Config;

namespace Kestrow.Monetization.Ads.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The dynamic interstitial configuration's start level and ad-free allowance.</summary>
public interface IKestrowDynamicInterstitialConfig
{
    [ConfigHeader("Ads"), RemoteConfigValue, RemoteRange(Min = 0)]
    int DynamicInterstitialConfigStartLevel { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DynamicInterstitialConfigAdFreeSkips { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int DynamicInterstitialConfigAdFreeSeconds { get; }
}
