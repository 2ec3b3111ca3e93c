/*
 * Declares the app-wide settings as properties implemented by the generated class
 * ScriptableAppConfig, with the shipped asset "App Config" as their source and InitAppConfigLoader
 * as its declared loader. RemoteConfigValue marks a property whose shipped value can be replaced
 * remotely, and each number so marked also carries a RemoteRange with a floor of zero. A property
 * without the mark has no remote override. ConfigHeader opens a group that runs on to the next
 * header. Three properties also have setters, so their values can change while the app runs.
 */
using System.Numerics;
using Kestrow.App.Config;
using Kestrow.Monetization.Iap.Model;
using Kestrow.UserData.Backend.Migrations;
using Varnix.CodeGeneration;

namespace Kestrow.App;

/// <summary>App-wide settings: ad pacing, no-ads offers, consent alert, cross-promotion, forced update, privacy-policy migration, data migrations, products, reachability, safe area and frame rate; 36 values can be overridden remotely under "App_" keys.</summary>
[Config, Unique, ComponentName("AppConfig"), ScriptableConfig, ShippedConfig("App Config", Order = 20, LoadedBy = typeof(InitAppConfigLoader))]
public interface IAppConfig
{
    [ConfigHeader("No Ads Popup"), RemoteConfigValue]
    bool NoAdsHudButtonHide { get; }

    [RemoteConfigValue]
    bool NoAdsBanner { get; }

    [RemoteConfigValue]
    bool NoAdsPromptPopup { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int NoAdsMinLevel { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int NoAdsLevelInterval { get; }

    [ConfigHeader("CpeCampaign"), RemoteConfigValue, RemoteRange(Min = 0)]
    int Top30PercentInterstitial { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int Top20PercentInterstitial { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int Top10PercentInterstitial { get; }

    [ConfigHeader("CpeCampaignV2"), RemoteConfigValue, RemoteRange(Min = 0)]
    float TopPercentLtv { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int TopPercentDaysMin { get; }

    /// <summary>
    /// Its floor of zero is declared separately from that of TopPercentDaysMin, so whoever changes
    /// one bound has to check it against the other.
    /// </summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int TopPercentDaysMax { get; }

    [ConfigHeader("Ads"), RemoteConfigValue, RemoteRange(Min = 0)]
    int FirstAdFreeSeconds { get; }

    /// <summary>
    /// Settable, unlike FirstAdFreeSeconds, so readers should fetch it when they need it instead of
    /// keeping an early copy.
    /// </summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int AdFreeSeconds { get; set; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int AdFreeSkips { get; set; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int AggregatedInterstitialsIntervalFacebook { get; }

    [ConfigHeader("App")]
    int TargetFrameRate { get; }

    bool EnableInstagramButton { get; }

    [ConfigHeader("Data Migration")]
    List<PrefsToPrefsMigration> LocalMigrations { get; }

    List<PrefsToCloudMigration> CloudMigrations { get; }

    [ConfigHeader("Purchasing")]
    List<ScriptableIapProduct> ScriptableProducts { get; }

    [ConfigHeader("ConsentAlert"), RemoteConfigValue]
    bool ConsentAlertShowPreConsent { get; }

    [RemoteConfigValue]
    bool ConsentAlertShowOnAppStart { get; }

    [RemoteConfigValue]
    bool ConsentAlertShowBeforeAd { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ConsentAlertPopupType { get; }

    [ConfigHeader("Cross Promo"), RemoteConfigValue, RemoteRange(Min = 0)]
    int DaysToShowCrossPromoAfterInstall { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MaxDailyCrossPromoImpressions { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MaxLifetimeCrossPromoImpressions { get; }

    List<CrossPromoCreative> CrossPromoCreativesAndroid { get; }

    List<CrossPromoCreative> CrossPromoCreativesIOS { get; }

    [ConfigHeader("Firebase")]
    List<string> AssociatedDomains { get; }

    /// <summary>
    /// Carries no RemoteConfigValue itself, so the choice comes from the local configuration and
    /// does not depend on a remote value having arrived.
    /// </summary>
    bool UseRemoteConfig { get; }

    /// <summary>
    /// Held as text: an ordinal string comparison would put 1.10.0 below 1.9.0, because it compares
    /// the characters 1 and 9, so versions must be compared part by part as numbers.
    /// </summary>
    [ConfigHeader("Force Update"), RemoteConfigValue]
    string MinimumAppVersion { get; }

    [RemoteConfigValue]
    string LatestAppVersion { get; }

    [ConfigHeader("Gdpr"), RemoteConfigValue]
    string GdprDeleteDataUrl { get; }

    [RemoteConfigValue]
    string GdprDeleteDataKey { get; }

    [RemoteConfigValue]
    string GdprDeleteDataVersion { get; }

    /// <summary>
    /// The start and end of the popup's period are strings, so a reader has to parse them before
    /// comparing them with a DateTime from the clock.
    /// </summary>
    [ConfigHeader("Privacy Policy"), RemoteConfigValue]
    string PrivacyPolicyMigrationPopupStartTime { get; }

    [RemoteConfigValue]
    string PrivacyPolicyMigrationPopupEndTime { get; }

    [RemoteConfigValue]
    string MigrationPeriodStart { get; }

    [RemoteConfigValue]
    RegionalPrivacyMigrations RegionalPrivacyMigrations { get; }

    [ConfigHeader("Logging")]
    string LoggingHost { get; }

    int LoggingPort { get; }

    [ConfigHeader("LTV Prediction"), RemoteConfigValue]
    string LtvPredictionUrlPattern { get; }

    string LtvPredictionApiVersion { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ConversionValueTimeWindow { get; }

    [ConfigHeader("Reachability")]
    string ReachabilityHost { get; }

    /// <summary>
    /// Can be switched remotely, while the host and the two intervals of this group stay as
    /// configured locally.
    /// </summary>
    [RemoteConfigValue]
    bool UseReachability { get; }

    float ReachabilityOnlineInterval { get; }

    float ReachabilityOfflineInterval { get; }

    [ConfigHeader("Safe Area")]
    Vector2 ReferenceResolution { get; }

    /// <summary>
    /// Continues the ConsentAlert group declared further up under the same header; a change to the
    /// alert's conditions has to consider both places.
    /// </summary>
    [ConfigHeader("ConsentAlert"), RemoteConfigValue]
    bool ConsentAlertShowAfterLevel { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ConsentAlertLevel { get; }

    /// <summary>
    /// ImplementManually sets it apart from the other properties: its getter and setter are written
    /// by hand in the implementing class.
    /// </summary>
    [ImplementManually]
    string AppId { get; set; }
}
