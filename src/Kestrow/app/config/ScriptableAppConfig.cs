using System.Numerics;
using System.Text.Json.Serialization;

// The fields are written by the asset loader from the shipped file, never by code.
#pragma warning disable CS0649

/// <summary>The shipped app configuration asset. Every value comes from the asset; <see cref="Update"/> copies the remote values of its remote fields, the regional privacy migrations last.</summary>
public sealed class ScriptableAppConfig : SearchableScriptableObject, IAppConfig, IRemoteConfig
{
    [JsonInclude]
    private bool _noAdsHudButtonHide;

    [JsonInclude]
    private bool _noAdsBanner;

    [JsonInclude]
    private bool _noAdsPromptPopup;

    [JsonInclude]
    private int _noAdsMinLevel;

    [JsonInclude]
    private int _noAdsLevelInterval;

    [JsonInclude]
    private int _top30PercentInterstitial;

    [JsonInclude]
    private int _top20PercentInterstitial;

    [JsonInclude]
    private int _top10PercentInterstitial;

    [JsonInclude]
    private float _topPercentLtv;

    [JsonInclude]
    private int _topPercentDaysMin;

    [JsonInclude]
    private int _topPercentDaysMax;

    [JsonInclude]
    private int _firstAdFreeSeconds;

    [JsonInclude]
    private int _adFreeSeconds;

    [JsonInclude]
    private int _adFreeSkips;

    [JsonInclude]
    private int _aggregatedInterstitialsIntervalFacebook;

    [JsonInclude]
    private int _targetFrameRate;

    [JsonInclude]
    private bool _enableInstagramButton;

    [JsonInclude]
    private List<PrefsToPrefsMigration>? _localMigrations;

    [JsonInclude]
    private List<PrefsToCloudMigration>? _cloudMigrations;

    [JsonInclude]
    private List<ScriptableIapProduct>? _scriptableProducts;

    [JsonInclude]
    private bool _consentAlertShowPreConsent;

    [JsonInclude]
    private bool _consentAlertShowOnAppStart;

    [JsonInclude]
    private bool _consentAlertShowBeforeAd;

    [JsonInclude]
    private int _consentAlertPopupType;

    [JsonInclude]
    private int _daysToShowCrossPromoAfterInstall;

    [JsonInclude]
    private int _maxDailyCrossPromoImpressions;

    [JsonInclude]
    private int _maxLifetimeCrossPromoImpressions;

    [JsonInclude]
    private List<CrossPromoCreative>? _crossPromoCreativesAndroid;

    [JsonInclude]
    private List<CrossPromoCreative>? _crossPromoCreativesIOS;

    [JsonInclude]
    private List<string>? _associatedDomains;

    [JsonInclude]
    private bool _useRemoteConfig;

    [JsonInclude]
    private string? _minimumAppVersion;

    [JsonInclude]
    private string? _latestAppVersion;

    [JsonInclude]
    private string? _gdprDeleteDataUrl;

    [JsonInclude]
    private string? _gdprDeleteDataKey;

    [JsonInclude]
    private string? _gdprDeleteDataVersion;

    [JsonInclude]
    private string? _privacyPolicyMigrationPopupStartTime;

    [JsonInclude]
    private string? _privacyPolicyMigrationPopupEndTime;

    [JsonInclude]
    private string? _migrationPeriodStart;

    [JsonInclude]
    private RegionalPrivacyMigrations? _regionalPrivacyMigrations;

    [JsonInclude]
    private string? _loggingHost;

    [JsonInclude]
    private int _loggingPort;

    [JsonInclude]
    private string? _ltvPredictionUrlPattern;

    [JsonInclude]
    private string? _ltvPredictionApiVersion;

    [JsonInclude]
    private int _conversionValueTimeWindow;

    [JsonInclude]
    private string? _reachabilityHost;

    [JsonInclude]
    private bool _useReachability;

    [JsonInclude]
    private float _reachabilityOnlineInterval;

    [JsonInclude]
    private float _reachabilityOfflineInterval;

    [JsonInclude]
    private Vector2 _referenceResolution;

    [JsonInclude]
    private bool _consentAlertShowAfterLevel;

    [JsonInclude]
    private int _consentAlertLevel;

    [JsonInclude]
    private string? _appId;

    public bool NoAdsHudButtonHide => _noAdsHudButtonHide;

    public bool NoAdsBanner => _noAdsBanner;

    public bool NoAdsPromptPopup => _noAdsPromptPopup;

    public int NoAdsMinLevel => _noAdsMinLevel;

    public int NoAdsLevelInterval => _noAdsLevelInterval;

    public int Top30PercentInterstitial => _top30PercentInterstitial;

    public int Top20PercentInterstitial => _top20PercentInterstitial;

    public int Top10PercentInterstitial => _top10PercentInterstitial;

    public float TopPercentLtv => _topPercentLtv;

    public int TopPercentDaysMin => _topPercentDaysMin;

    public int TopPercentDaysMax => _topPercentDaysMax;

    public int FirstAdFreeSeconds => _firstAdFreeSeconds;

    public int AdFreeSeconds
    {
        get => _adFreeSeconds;
        set => _adFreeSeconds = value;
    }

    public int AdFreeSkips
    {
        get => _adFreeSkips;
        set => _adFreeSkips = value;
    }

    public int AggregatedInterstitialsIntervalFacebook => _aggregatedInterstitialsIntervalFacebook;

    public int TargetFrameRate => _targetFrameRate;

    public bool EnableInstagramButton => _enableInstagramButton;

    public List<PrefsToPrefsMigration> LocalMigrations => _localMigrations!;

    public List<PrefsToCloudMigration> CloudMigrations => _cloudMigrations!;

    public List<ScriptableIapProduct> ScriptableProducts => _scriptableProducts!;

    public bool ConsentAlertShowPreConsent => _consentAlertShowPreConsent;

    public bool ConsentAlertShowOnAppStart => _consentAlertShowOnAppStart;

    public bool ConsentAlertShowBeforeAd => _consentAlertShowBeforeAd;

    public int ConsentAlertPopupType => _consentAlertPopupType;

    public int DaysToShowCrossPromoAfterInstall => _daysToShowCrossPromoAfterInstall;

    public int MaxDailyCrossPromoImpressions => _maxDailyCrossPromoImpressions;

    public int MaxLifetimeCrossPromoImpressions => _maxLifetimeCrossPromoImpressions;

    public List<CrossPromoCreative> CrossPromoCreativesAndroid => _crossPromoCreativesAndroid!;

    public List<CrossPromoCreative> CrossPromoCreativesIOS => _crossPromoCreativesIOS!;

    public List<string> AssociatedDomains => _associatedDomains!;

    public bool UseRemoteConfig => _useRemoteConfig;

    public string MinimumAppVersion => _minimumAppVersion!;

    public string LatestAppVersion => _latestAppVersion!;

    public string GdprDeleteDataUrl => _gdprDeleteDataUrl!;

    public string GdprDeleteDataKey => _gdprDeleteDataKey!;

    public string GdprDeleteDataVersion => _gdprDeleteDataVersion!;

    public string PrivacyPolicyMigrationPopupStartTime => _privacyPolicyMigrationPopupStartTime!;

    public string PrivacyPolicyMigrationPopupEndTime => _privacyPolicyMigrationPopupEndTime!;

    public string MigrationPeriodStart => _migrationPeriodStart!;

    public RegionalPrivacyMigrations RegionalPrivacyMigrations => _regionalPrivacyMigrations!;

    public string LoggingHost => _loggingHost!;

    public int LoggingPort => _loggingPort;

    public string LtvPredictionUrlPattern => _ltvPredictionUrlPattern!;

    public string LtvPredictionApiVersion => _ltvPredictionApiVersion!;

    public int ConversionValueTimeWindow => _conversionValueTimeWindow;

    public string ReachabilityHost => _reachabilityHost!;

    public bool UseReachability => _useReachability;

    public float ReachabilityOnlineInterval => _reachabilityOnlineInterval;

    public float ReachabilityOfflineInterval => _reachabilityOfflineInterval;

    public Vector2 ReferenceResolution => _referenceResolution;

    public bool ConsentAlertShowAfterLevel => _consentAlertShowAfterLevel;

    public int ConsentAlertLevel => _consentAlertLevel;

    /// <summary>Takes the data-deletion key from the settings; the shipped file leaves it empty.</summary>
    public void ApplySecrets(ServiceSecrets secrets) => _gdprDeleteDataKey = secrets.Text("GDPR_DELETE_DATA_KEY") ?? _gdprDeleteDataKey;

    /// <summary>Written by hand: stored in a field the configuration editor does not show; nothing sets it while the game runs.</summary>
    public string AppId
    {
        get => _appId ?? string.Empty;
        set => _appId = value;
    }

    /// <summary>Copies the remote values of the 36 remote fields; a field whose value is missing or does not convert keeps its value.</summary>
    public void Update()
    {
        var remote = RemoteConfigReader.FromConfigContext();
        remote.ReadBool("App_NoAdsHudButtonHide", "noAdsHudButtonHide", ref _noAdsHudButtonHide);
        remote.ReadBool("App_NoAdsBanner", "noAdsBanner", ref _noAdsBanner);
        remote.ReadBool("App_NoAdsPromptPopup", "noAdsPromptPopup", ref _noAdsPromptPopup);
        remote.ReadInt("App_NoAdsMinLevel", "noAdsMinLevel", ref _noAdsMinLevel);
        remote.ReadInt("App_NoAdsLevelInterval", "noAdsLevelInterval", ref _noAdsLevelInterval);
        remote.ReadInt("App_Top30PercentInterstitial", "top30PercentInterstitial", ref _top30PercentInterstitial);
        remote.ReadInt("App_Top20PercentInterstitial", "top20PercentInterstitial", ref _top20PercentInterstitial);
        remote.ReadInt("App_Top10PercentInterstitial", "top10PercentInterstitial", ref _top10PercentInterstitial);
        remote.ReadFloat("App_TopPercentLtv", "topPercentLtv", ref _topPercentLtv);
        remote.ReadInt("App_TopPercentDaysMin", "topPercentDaysMin", ref _topPercentDaysMin);
        remote.ReadInt("App_TopPercentDaysMax", "topPercentDaysMax", ref _topPercentDaysMax);
        remote.ReadInt("App_FirstAdFreeSeconds", "firstAdFreeSeconds", ref _firstAdFreeSeconds);
        remote.ReadInt("App_AdFreeSeconds", "adFreeSeconds", ref _adFreeSeconds);
        remote.ReadInt("App_AdFreeSkips", "adFreeSkips", ref _adFreeSkips);
        remote.ReadInt("App_AggregatedInterstitialsIntervalFacebook", "aggregatedInterstitialsIntervalFacebook", ref _aggregatedInterstitialsIntervalFacebook);
        remote.ReadBool("App_ConsentAlertShowPreConsent", "consentAlertShowPreConsent", ref _consentAlertShowPreConsent);
        remote.ReadBool("App_ConsentAlertShowOnAppStart", "consentAlertShowOnAppStart", ref _consentAlertShowOnAppStart);
        remote.ReadBool("App_ConsentAlertShowBeforeAd", "consentAlertShowBeforeAd", ref _consentAlertShowBeforeAd);
        remote.ReadInt("App_ConsentAlertPopupType", "consentAlertPopupType", ref _consentAlertPopupType);
        remote.ReadInt("App_DaysToShowCrossPromoAfterInstall", "daysToShowCrossPromoAfterInstall", ref _daysToShowCrossPromoAfterInstall);
        remote.ReadInt("App_MaxDailyCrossPromoImpressions", "maxDailyCrossPromoImpressions", ref _maxDailyCrossPromoImpressions);
        remote.ReadInt("App_MaxLifetimeCrossPromoImpressions", "maxLifetimeCrossPromoImpressions", ref _maxLifetimeCrossPromoImpressions);
        remote.ReadString("App_MinimumAppVersion", "minimumAppVersion", ref _minimumAppVersion);
        remote.ReadString("App_LatestAppVersion", "latestAppVersion", ref _latestAppVersion);
        remote.ReadString("App_GdprDeleteDataUrl", "gdprDeleteDataUrl", ref _gdprDeleteDataUrl);
        remote.ReadString("App_GdprDeleteDataKey", "gdprDeleteDataKey", ref _gdprDeleteDataKey);
        remote.ReadString("App_GdprDeleteDataVersion", "gdprDeleteDataVersion", ref _gdprDeleteDataVersion);
        remote.ReadString("App_PrivacyPolicyMigrationPopupStartTime", "privacyPolicyMigrationPopupStartTime", ref _privacyPolicyMigrationPopupStartTime);
        remote.ReadString("App_PrivacyPolicyMigrationPopupEndTime", "privacyPolicyMigrationPopupEndTime", ref _privacyPolicyMigrationPopupEndTime);
        remote.ReadString("App_MigrationPeriodStart", "migrationPeriodStart", ref _migrationPeriodStart);
        remote.ReadString("App_LtvPredictionUrlPattern", "ltvPredictionUrlPattern", ref _ltvPredictionUrlPattern);
        remote.ReadInt("App_ConversionValueTimeWindow", "conversionValueTimeWindow", ref _conversionValueTimeWindow);
        remote.ReadBool("App_UseReachability", "useReachability", ref _useReachability);
        remote.ReadBool("App_ConsentAlertShowAfterLevel", "consentAlertShowAfterLevel", ref _consentAlertShowAfterLevel);
        remote.ReadInt("App_ConsentAlertLevel", "consentAlertLevel", ref _consentAlertLevel);
        remote.ReadJson("App_RegionalPrivacyMigrations", "regionalPrivacyMigrations", ref _regionalPrivacyMigrations);
    }
}
