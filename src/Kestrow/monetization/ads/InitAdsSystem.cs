using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Varnix;

/// <summary>
/// Builds the whole ad layer once, while the root list initialises (the configurations, the platform record and
/// the main-thread dispatcher are set by then): the analytics adapter, consent and loading-overlay helpers, the
/// provider, the context adapter, the three ad services and the <see cref="AdService"/> facade.
/// </summary>
public sealed class InitAdsSystem : IInitializeSystem
{
    private readonly ILogger _logger = new ChannelLogger(typeof(InitAdsSystem).FullName!);
    private readonly Contexts _contexts;
    private readonly AdsSettings? _settings;

    /// <param name="settings">The ad settings; none loads the shipped "Ads Settings" asset.</param>
    public InitAdsSystem(Contexts contexts, AdsSettings? settings = null)
    {
        _contexts = contexts;
        _settings = settings;
    }

    public void Initialize()
    {
        // A process that starts the app again (tests do) builds the ad layer afresh over the new contexts.
        AdsTrackingExtension.StaticReload();
        AdsTrackingExtension.AdsTrackingContextAdapter = new AdsTrackingContextAdapter(_contexts);

        var settings = _settings ?? AdsSettings.Load();
        var platform = _contexts.app.currentPlatformData.Value;
        var consentService = new AdsConsentService(_contexts, TrackingAuthorizationStatusOfThisPlatform);
        var uiActions = new AdsUiActions(_contexts);

        var screen = DebugAdScreen.CreateForRunningHost();
        var provider = CreateProvider(platform, settings, screen);

        var adapter = new AdsContextsAdapter(_contexts, () => screen?.ShowNoVideoNotice());
        var timeService = TimeService.Instance;
        var bannerAdsService = new BannerAdsService(adapter, provider);
        var interstitialVideoAdsService = new InterstitialVideoAdsService(adapter, provider, consentService, uiActions, timeService);
        var rewardedVideoAdsService = new RewardedVideoAdsService(adapter, provider, consentService, uiActions, timeService);

        AdService.Instance = new AdService(_contexts, provider, bannerAdsService, interstitialVideoAdsService, rewardedVideoAdsService,
            settings.NetworkReadyTimeout);
    }

    /// <summary>
    /// The engine's editor is served by the debug provider. Device builds would get the mediation providers, but
    /// this desktop build has no ad network, so the debug provider serves every platform here.
    /// </summary>
    private DebugAdProvider CreateProvider(CurrentPlatformData platform, AdsSettings settings, DebugAdScreen? screen)
    {
        var provider = new DebugAdProvider(_contexts, settings, screen: screen);
        if (!platform.isEngineEditor) _logger.Info("This build has no ad network; the debug ad provider serves every ad (mode " + provider.Mode + ").");
        return provider;
    }

    /// <summary>
    /// The tracking authorisation the consent service checks before an ad. It matters only on iOS; on Android,
    /// which this build reports, the privacy service answers <c>Authorized</c>.
    /// </summary>
    private static TrackingAuthorizationStatus TrackingAuthorizationStatusOfThisPlatform() => TrackingAuthorizationStatus.Authorized;
}
