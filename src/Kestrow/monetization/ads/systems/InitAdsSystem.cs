using Kestrow.App;
using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Ads.Debug.Views;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Ads.Services.Model;
using Kestrow.Monetization.Ads.State.Model;
using Kestrow.Monetization.Mediation.Model;
using Kestrow.Services.Privacy;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model;
using Ostrane.Features.Max.Sdk.Model;
using Platform.Tweens;
using Varnix;

namespace Kestrow.Monetization.Ads.Systems;

/// <summary>
/// Builds the whole ad layer once, while the root list initialises (the configurations, the platform record and
/// the main-thread dispatcher are set by then): the analytics adapter, consent and loading-overlay helpers, the
/// providers, the context adapter, the three ad services and the <see cref="AdService"/> facade.
/// </summary>
/// <param name="settings">The ad settings; none loads the shipped "Ads Settings" asset.</param>
/// <param name="mediationSdk">The mediation network of the mediation providers; none is the desktop's local one.</param>
/// <param name="bidSdk">The bidding network of the bid adapters; none is the desktop's local one.</param>
/// <param name="tweens">The tween engine of the providers' delayed calls; none uses the running host's.</param>
public sealed class InitAdsSystem(Contexts contexts, AdsSettings? settings = null, IMediationSdk? mediationSdk = null, IBidSdk? bidSdk = null,
    TweenManager? tweens = null) : IInitializeSystem
{
    private readonly ILogger _logger = new ChannelLogger(typeof(InitAdsSystem).FullName!);
    private readonly Contexts _contexts = contexts;
    private readonly AdsSettings? _settings = settings;

    public void Initialize()
    {
        // A process that starts the app again (tests do) builds the ad layer afresh over the new contexts.
        AdsTrackingExtension.StaticReload();
        AdsTrackingExtension.AdsTrackingContextAdapter = new AdsTrackingContextAdapter(_contexts);

        var settings = _settings ?? AdsSettings.Load();
        var platform = _contexts.app.currentPlatformData.Value;
        var consentService = new AdsConsentService(_contexts, PrivacyService.Instance);
        var uiActions = new AdsUiActions(_contexts);

        var screen = DebugAdScreen.CreateForRunningHost();
        var providers = CreateProviders(platform, settings, screen);

        var adapter = new AdsContextsAdapter(_contexts);
        var timeService = TimeService.Instance;
        var bannerAdsService = new BannerAdsService(adapter, providers.Banner);
        var interstitialVideoAdsService = new InterstitialVideoAdsService(adapter, providers.Interstitial, consentService, uiActions, timeService);
        var rewardedVideoAdsService = new RewardedVideoAdsService(adapter, providers.Rewarded, consentService, uiActions, timeService);

        AdService.Instance = new AdService(_contexts, providers.Network, bannerAdsService, interstitialVideoAdsService, rewardedVideoAdsService,
            settings.NetworkReadyTimeout);
    }

    /// <summary>
    /// The engine's editor is served by the debug provider, and so is this desktop build unless its settings choose
    /// the mediation providers, which then run over the desktop's local mediation and bidding networks.
    /// </summary>
    private AdProviders CreateProviders(CurrentPlatformData platform, AdsSettings settings, DebugAdScreen? screen)
    {
        if (platform.isEngineEditor || settings.ProviderKind == AdProviderKind.Debug)
        {
            var debug = new DebugAdProvider(_contexts, settings, tweens, screen);
            _logger.Info("The debug ad provider serves every ad (mode " + debug.Mode + ").");
            return new AdProviders(debug, debug, debug, debug);
        }

        var sdk = mediationSdk ?? new LocalMediationSdk(settings, screen, tweens);
        var bids = bidSdk ?? new LocalBidSdk(settings, tweens);
        var adapters = CreateCustomAdapterInstances(platform, bids, sdk);
        var service = _contexts.config.service;
        var support = new MaxProviderSupport(sdk, _contexts.app, _contexts.app.mainThreadDispatcher.Value, tweens);
        var banner = new MaxBannerAdProvider(service.BannerAdUnitId(), support, service.BannerPosition, adapters?.BannerAdsProvider);
        var interstitial = new MaxInterstitialProvider(service.InterstitialAdUnitId(), _contexts.app, _contexts.app.mainThreadDispatcher.Value,
            adapters?.VideoInterstitialAdAdapter, sdk, tweens);
        var rewarded = new MaxRewardedAdProvider(service.RewardedAdUnitId(), _contexts.app, _contexts.app.mainThreadDispatcher.Value,
            adapters?.RewardedAdAdapter, sdk, tweens);
        var network = new MaxAdProvider(service.MaxSdkKey, _contexts.app, banner, interstitial, rewarded, adapters?.MaxAdsAdapter, sdk);
        _logger.Info("The mediation providers serve the ads (mode " + settings.Mode + ").");
        return new AdProviders(network, banner, interstitial, rewarded);
    }

    /// <summary>
    /// The bid adapters of the mediation providers: none while bidding is off; a record of four empty entries on a
    /// platform that is neither Android nor iOS; otherwise the adapters over the running platform's slots.
    /// </summary>
    public CustomMaxAdapters? CreateCustomAdapterInstances(CurrentPlatformData platform, IBidSdk bids, IMediationSdk mediation)
    {
        if (!_contexts.config.hasAmazonConfig) return null;
        var amazon = _contexts.config.amazonConfig.value;
        if (!amazon.IsAmazonAdsEnabled) return null;
        var device = platform.isAndroid ? amazon.AndroidConfiguration : platform.isIos ? amazon.iOSConfiguration : null;
        if (device is null) return new CustomMaxAdapters(null, null, null, null);
        return new CustomMaxAdapters(
            new MaxAmazonAdsAdapter(device.AppID, bids),
            new MaxAmazonBannerAdapter(device.BannerSlotUuid, (amazon.BannerWidth, amazon.BannerHeight), bids, mediation),
            new MaxAmazonVideoInterstitialAdapter(device.VideoInterstitialSlotUuid, bids, mediation),
            new MaxAmazonRewardedAdapter(device.RewardedVideoSlotUuid, bids, mediation));
    }

    private sealed record AdProviders(IAdProvider Network, IBannerAdProvider Banner, IVideoInterstitialAdProvider Interstitial, IRewardedAdProvider Rewarded);
}
