using Kestrow.App;

namespace Kestrow.Monetization.Mediation.Model;

/// <summary>The ad unit ids of this build: the Android ones.</summary>
public static class MaxConfigExtension
{
    public static string BannerAdUnitId(this IServiceConfig config) => config.AndroidBannerAdUnitId;

    public static string InterstitialAdUnitId(this IServiceConfig config) => config.AndroidInterstitialAdUnitId;

    public static string RewardedAdUnitId(this IServiceConfig config) => config.AndroidRewardedAdUnitId;
}
