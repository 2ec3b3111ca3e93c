using System.Numerics;
using Varnix.CodeGeneration;

/// <summary>App-wide settings: ad pacing, no-ads offers, consent alert, cross-promotion, forced update, privacy-policy migration, data migrations, products, reachability, safe area and frame rate; 36 values can be overridden remotely under "App_" keys.</summary>
[Config, Unique, ComponentName("AppConfig"), ScriptableConfig]
public interface IAppConfig
{
    [ConfigHeader("No Ads Popup"), RemoteConfigValue]
    bool NoAdsHudButtonHide { get; }

    [RemoteConfigValue]
    bool NoAdsBanner { get; }

    [RemoteConfigValue]
    bool NoAdsPromptPopup { get; }

    [RemoteConfigValue]
    int NoAdsMinLevel { get; }

    [RemoteConfigValue]
    int NoAdsLevelInterval { get; }

    [ConfigHeader("CpeCampaign"), RemoteConfigValue]
    int Top30PercentInterstitial { get; }

    [RemoteConfigValue]
    int Top20PercentInterstitial { get; }

    [RemoteConfigValue]
    int Top10PercentInterstitial { get; }

    [ConfigHeader("CpeCampaignV2"), RemoteConfigValue]
    float TopPercentLtv { get; }

    [RemoteConfigValue]
    int TopPercentDaysMin { get; }

    [RemoteConfigValue]
    int TopPercentDaysMax { get; }

    [ConfigHeader("Ads"), RemoteConfigValue]
    int FirstAdFreeSeconds { get; }

    [RemoteConfigValue]
    int AdFreeSeconds { get; set; }

    [RemoteConfigValue]
    int AdFreeSkips { get; set; }

    [RemoteConfigValue]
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

    [RemoteConfigValue]
    int ConsentAlertPopupType { get; }

    [ConfigHeader("Cross Promo"), RemoteConfigValue]
    int DaysToShowCrossPromoAfterInstall { get; }

    [RemoteConfigValue]
    int MaxDailyCrossPromoImpressions { get; }

    [RemoteConfigValue]
    int MaxLifetimeCrossPromoImpressions { get; }

    List<CrossPromoCreative> CrossPromoCreativesAndroid { get; }

    List<CrossPromoCreative> CrossPromoCreativesIOS { get; }

    [ConfigHeader("Firebase")]
    List<string> AssociatedDomains { get; }

    bool UseRemoteConfig { get; }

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

    [RemoteConfigValue]
    int ConversionValueTimeWindow { get; }

    [ConfigHeader("Reachability")]
    string ReachabilityHost { get; }

    [RemoteConfigValue]
    bool UseReachability { get; }

    float ReachabilityOnlineInterval { get; }

    float ReachabilityOfflineInterval { get; }

    [ConfigHeader("Safe Area")]
    Vector2 ReferenceResolution { get; }

    [ConfigHeader("ConsentAlert"), RemoteConfigValue]
    bool ConsentAlertShowAfterLevel { get; }

    [RemoteConfigValue]
    int ConsentAlertLevel { get; }

    [ImplementManually]
    string AppId { get; set; }
}
