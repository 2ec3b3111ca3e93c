using Kestrow.App;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization;

/// <summary>The Amazon ad-bidding configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("AmazonConfig"), ScriptableConfig]
public interface IAmazonConfig
{
    bool IsAmazonAdsEnabled { get; }

    AmazonAdsDeviceConfiguration AndroidConfiguration { get; }

    AmazonAdsDeviceConfiguration iOSConfiguration { get; }

    int BannerWidth { get; }

    int BannerHeight { get; }
}

/// <summary>The bidding account of one platform: the app id and one slot per ad format.</summary>
public sealed class AmazonAdsDeviceConfiguration
{
    public string AppID = string.Empty;
    public string BannerSlotUuid = string.Empty;
    public string VideoInterstitialSlotUuid = string.Empty;
    public string RewardedVideoSlotUuid = string.Empty;
}
