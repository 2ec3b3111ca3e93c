/*
 * Gathers the outside services' identifiers into one asset-backed configuration, implemented by
 * the generated class ScriptableServiceConfig and loaded through InitServiceConfigLoader. None of
 * the properties declared directly here is marked RemoteConfigValue, so the remotely replaceable
 * ones come from the three inherited interfaces. Code that needs only the ad, purchase or tracking
 * part can depend on that interface alone.
 */
using Kestrow.App.Config;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.AdjustSdk;
using Ostrane.Features.Tracking.Configs;
using Varnix.CodeGeneration;

namespace Kestrow.App;

/// <summary>The outside services' identifiers and tokens: attribution, ad mediation, customer support, purchase revenue reporting and cross-promotion; 5 values can be overridden remotely under "Service_" keys. The ad, purchase and tracking services read it through their narrower interfaces.</summary>
[Config, Unique, ComponentName("ServiceConfig"), ScriptableConfig, ShippedConfig("Service Config Android", Order = 30, LoadedBy = typeof(InitServiceConfigLoader))]
public interface IServiceConfig : IAdsServiceConfig, IIapServiceConfig, ITrackingServiceConfig
{
    /// <summary>
    /// The 30, 20 and 10 percent bands mirror the integer settings under the same header in
    /// IAppConfig, so a change to the bands concerns both interfaces.
    /// </summary>
    [ConfigHeader("CpeCampaign")]
    string AdjustTop30PercentInterstitial { get; }

    string AdjustTop20PercentInterstitial { get; }

    string AdjustTop10PercentInterstitial { get; }

    string AdjustTopUserLtvDays { get; }

    [ConfigHeader("Adjust")]
    string AdjustAppToken { get; }

    /// <summary>
    /// The secret id and the four info numbers form one app signature in the Adjust SDK, so they
    /// must be replaced together.
    /// </summary>
    long AdjustSecretId { get; }

    long AdjustSecretInfo1 { get; }

    long AdjustSecretInfo2 { get; }

    long AdjustSecretInfo3 { get; }

    long AdjustSecretInfo4 { get; }

    /// <summary>
    /// Shares its name with its enum type, which C# allows; the compiler tells them apart by
    /// context.
    /// </summary>
    AdjustLogLevel AdjustLogLevel { get; }

    string AdjustAdClicked { get; }

    string AdjustLevelComplete { get; }

    string AdjustNotificationOpen { get; }

    string AdjustDeeplinkOpen { get; }

    [ConfigHeader("App Rating")]
    string IosAppId { get; }

    [ConfigHeader("Max Ads")]
    string MaxSdkKey { get; }

    BannerPosition BannerPosition { get; }

    string AndroidBannerAdUnitId { get; }

    string AndroidInterstitialAdUnitId { get; }

    string AndroidRewardedAdUnitId { get; }

    string IosBannerAdUnitId { get; }

    string IosInterstitialAdUnitId { get; }

    string IosRewardedAdUnitId { get; }

    [ConfigHeader("Notification")]
    string AdjustNotificationPermission { get; }

    [ConfigHeader("Xpromo")]
    List<XpromoEntry> XpromoEntries { get; }

    [ConfigHeader("Idle")]
    string AdjustIdleUpgrade { get; }

    [ConfigHeader("Skins")]
    string AdjustSkinUnlocked { get; }

    string AdjustSkinSelected { get; }

    [ConfigHeader("Zendesk")]
    string ZendeskUrl { get; }

    string ZendeskApplicationId { get; }

    string ZendeskClientId { get; }
}
