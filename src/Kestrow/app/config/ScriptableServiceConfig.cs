using System.Text.Json.Serialization;
using Kestrow.Services.AdjustSdk;

// The fields are written by the asset loader from the shipped file, never by code.
#pragma warning disable CS0649

/// <summary>The shipped "Service Config Android" asset. Credentials are empty in the shipped file and come from settings (<see cref="ServiceSecrets"/>); <see cref="Update"/> copies the 4 remote values.</summary>
public sealed class ScriptableServiceConfig : SearchableScriptableObject, IServiceConfig, IRemoteConfig
{
    [JsonInclude]
    private string? _adjustTop30PercentInterstitial;

    [JsonInclude]
    private string? _adjustTop20PercentInterstitial;

    [JsonInclude]
    private string? _adjustTop10PercentInterstitial;

    [JsonInclude]
    private string? _adjustTopUserLtvDays;

    [JsonInclude]
    private string? _adjustAppToken;

    [JsonInclude]
    private long _adjustSecretId;

    [JsonInclude]
    private long _adjustSecretInfo1;

    [JsonInclude]
    private long _adjustSecretInfo2;

    [JsonInclude]
    private long _adjustSecretInfo3;

    [JsonInclude]
    private long _adjustSecretInfo4;

    [JsonInclude]
    private AdjustLogLevel _adjustLogLevel;

    [JsonInclude]
    private string? _adjustAdClicked;

    [JsonInclude]
    private string? _adjustLevelComplete;

    [JsonInclude]
    private string? _adjustNotificationOpen;

    [JsonInclude]
    private string? _adjustDeeplinkOpen;

    [JsonInclude]
    private string? _adjustAggregatedRevenueFacebook;

    [JsonInclude]
    private string? _adjustAggregatedRevenueTikTok;

    [JsonInclude]
    private string? _adjustAggregatedRevenueSnapchat;

    [JsonInclude]
    private string? _iosAppId;

    [JsonInclude]
    private string? _adjustPurchase;

    [JsonInclude]
    private string? _adjustPurchaseFailed;

    [JsonInclude]
    private float _iapStoreCommission;

    [JsonInclude]
    private bool _aggregatedRevenueEventsEnabled;

    [JsonInclude]
    private AggregatedRevenueData? _aggregatedRevenueData;

    [JsonInclude]
    private string? _revenueThresholdsRequestUrl;

    [JsonInclude]
    private string? _exchangeRateRequestUrl;

    [JsonInclude]
    private string? _maxSdkKey;

    [JsonInclude]
    private BannerPosition _bannerPosition;

    [JsonInclude]
    private string? _androidBannerAdUnitId;

    [JsonInclude]
    private string? _androidInterstitialAdUnitId;

    [JsonInclude]
    private string? _androidRewardedAdUnitId;

    [JsonInclude]
    private string? _iosBannerAdUnitId;

    [JsonInclude]
    private string? _iosInterstitialAdUnitId;

    [JsonInclude]
    private string? _iosRewardedAdUnitId;

    [JsonInclude]
    private string? _adjustNotificationPermission;

    [JsonInclude]
    private string? _adjustConversionValue;

    [JsonInclude]
    private List<XpromoEntry>? _xpromoEntries;

    [JsonInclude]
    private string? _adjustIdleUpgrade;

    [JsonInclude]
    private string? _adjustSkinUnlocked;

    [JsonInclude]
    private string? _adjustSkinSelected;

    [JsonInclude]
    private string? _zendeskUrl;

    [JsonInclude]
    private string? _zendeskApplicationId;

    [JsonInclude]
    private string? _zendeskClientId;

    public string AdjustTop30PercentInterstitial => _adjustTop30PercentInterstitial!;

    public string AdjustTop20PercentInterstitial => _adjustTop20PercentInterstitial!;

    public string AdjustTop10PercentInterstitial => _adjustTop10PercentInterstitial!;

    public string AdjustTopUserLtvDays => _adjustTopUserLtvDays!;

    public string AdjustAppToken => _adjustAppToken!;

    public long AdjustSecretId => _adjustSecretId;

    public long AdjustSecretInfo1 => _adjustSecretInfo1;

    public long AdjustSecretInfo2 => _adjustSecretInfo2;

    public long AdjustSecretInfo3 => _adjustSecretInfo3;

    public long AdjustSecretInfo4 => _adjustSecretInfo4;

    public AdjustLogLevel AdjustLogLevel => _adjustLogLevel;

    public string AdjustAdClicked => _adjustAdClicked!;

    public string AdjustLevelComplete => _adjustLevelComplete!;

    public string AdjustNotificationOpen => _adjustNotificationOpen!;

    public string AdjustDeeplinkOpen => _adjustDeeplinkOpen!;

    public string AdjustAggregatedRevenueFacebook => _adjustAggregatedRevenueFacebook!;

    public string AdjustAggregatedRevenueTikTok => _adjustAggregatedRevenueTikTok!;

    public string AdjustAggregatedRevenueSnapchat => _adjustAggregatedRevenueSnapchat!;

    public string IosAppId => _iosAppId!;

    public string AdjustPurchase => _adjustPurchase!;

    public string AdjustPurchaseFailed => _adjustPurchaseFailed!;

    public float IapStoreCommission => _iapStoreCommission;

    public bool AggregatedRevenueEventsEnabled => _aggregatedRevenueEventsEnabled;

    public AggregatedRevenueData AggregatedRevenueData
    {
        get => _aggregatedRevenueData!;
        set => _aggregatedRevenueData = value;
    }

    public string RevenueThresholdsRequestUrl => _revenueThresholdsRequestUrl!;

    public string ExchangeRateRequestUrl => _exchangeRateRequestUrl!;

    public string MaxSdkKey => _maxSdkKey!;

    public BannerPosition BannerPosition => _bannerPosition;

    public string AndroidBannerAdUnitId => _androidBannerAdUnitId!;

    public string AndroidInterstitialAdUnitId => _androidInterstitialAdUnitId!;

    public string AndroidRewardedAdUnitId => _androidRewardedAdUnitId!;

    public string IosBannerAdUnitId => _iosBannerAdUnitId!;

    public string IosInterstitialAdUnitId => _iosInterstitialAdUnitId!;

    public string IosRewardedAdUnitId => _iosRewardedAdUnitId!;

    public string AdjustNotificationPermission => _adjustNotificationPermission!;

    public string AdjustConversionValue => _adjustConversionValue!;

    public List<XpromoEntry> XpromoEntries => _xpromoEntries!;

    public string AdjustIdleUpgrade => _adjustIdleUpgrade!;

    public string AdjustSkinUnlocked => _adjustSkinUnlocked!;

    public string AdjustSkinSelected => _adjustSkinSelected!;

    public string ZendeskUrl => _zendeskUrl!;

    public string ZendeskApplicationId => _zendeskApplicationId!;

    public string ZendeskClientId => _zendeskClientId!;

    /// <summary>Takes the credentials from the settings; the shipped file leaves them empty.</summary>
    public void ApplySecrets(ServiceSecrets secrets)
    {
        _adjustAppToken = secrets.Text("ADJUST_APP_TOKEN") ?? _adjustAppToken;
        _adjustSecretId = secrets.Number("ADJUST_SECRET_ID") ?? _adjustSecretId;
        _adjustSecretInfo1 = secrets.Number("ADJUST_SECRET_INFO1") ?? _adjustSecretInfo1;
        _adjustSecretInfo2 = secrets.Number("ADJUST_SECRET_INFO2") ?? _adjustSecretInfo2;
        _adjustSecretInfo3 = secrets.Number("ADJUST_SECRET_INFO3") ?? _adjustSecretInfo3;
        _adjustSecretInfo4 = secrets.Number("ADJUST_SECRET_INFO4") ?? _adjustSecretInfo4;
        _maxSdkKey = secrets.Text("MAX_SDK_KEY") ?? _maxSdkKey;
        _zendeskApplicationId = secrets.Text("ZENDESK_APPLICATION_ID") ?? _zendeskApplicationId;
        _zendeskClientId = secrets.Text("ZENDESK_CLIENT_ID") ?? _zendeskClientId;
    }

    /// <summary>Copies the remote values of the 4 remote fields; a field whose value is missing or does not convert keeps its value.</summary>
    public void Update()
    {
        var remote = RemoteConfigReader.FromConfigContext();
        remote.ReadFloat("Service_IapStoreCommission", "iapStoreCommission", ref _iapStoreCommission);
        remote.ReadBool("Service_AggregatedRevenueEventsEnabled", "aggregatedRevenueEventsEnabled", ref _aggregatedRevenueEventsEnabled);
        remote.ReadString("Service_RevenueThresholdsRequestUrl", "revenueThresholdsRequestUrl", ref _revenueThresholdsRequestUrl);
        remote.ReadString("Service_ExchangeRateRequestUrl", "exchangeRateRequestUrl", ref _exchangeRateRequestUrl);
    }
}
