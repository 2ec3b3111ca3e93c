using Kestrow.App;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.App.Config;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization;

/// <summary>The Amazon ad-bidding configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("AmazonConfig"), ScriptableConfig, ShippedConfig("Amazon Config", Order = 80, LoadedBy = typeof(LoadingSequence))]
public interface IAmazonConfig
{
    bool IsAmazonAdsEnabled { get; }

    AmazonAdsDeviceConfiguration AndroidConfiguration { get; }

    AmazonAdsDeviceConfiguration iOSConfiguration { get; }

    int BannerWidth { get; }

    int BannerHeight { get; }
}
