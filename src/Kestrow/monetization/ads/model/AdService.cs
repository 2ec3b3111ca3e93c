using Kestrow.App;
using Kestrow.App.Bootstrap.Loading;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Services.Model;
using Kestrow.Monetization.Ads.State.Model;
using Kestrow.Services.Privacy;
using Kestrow.Views;
using Kestrow.Views.Listeners;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization.Ads.Model;

/// <summary>
/// The ad API every feature calls, through <see cref="Instance"/>. It forwards requests to the banner,
/// interstitial and rewarded services, keeps the set of blockers that hold interstitials back, and reacts to
/// app state: the interstitial clock starts when the app is initialised, pause changes reach the ad network,
/// and the banner follows game readiness, the theme and the no-ads flag. Built once by <c>InitAdsSystem</c>.
/// </summary>
public partial class AdService : IAdService, IAnyAppInitializedListener, IAnyAppPausedListener, IAnyAppPausedRemovedListener,
    IAnyAdsDisabledListener, IAnyAdsDisabledRemovedListener, IAnyGameReadyListener, IAnyThemeConfigListener
{
    private readonly ILogger _logger = new ChannelLogger(typeof(AdService).FullName!);
    private readonly HashSet<object> _adBlockers = new(ReferenceEqualityComparer.Instance);
    private readonly IAdProvider _adProvider;
    private readonly Contexts _contexts;
    private readonly BannerAdsService _bannerAdsService;
    private readonly InterstitialVideoAdsService _interstitialVideoAdsService;
    private readonly RewardedVideoAdsService _rewardedVideoAdsService;
    private readonly TimeSpan _networkReadyTimeout;
    private string? _advertisingId;

    /// <param name="networkReadyTimeout">How long <see cref="SetConsent"/> waits for the ad network to report ready.</param>
    /// <param name="requestAdvertisingIdentifier">The platform's identifier request; none uses <see cref="AdvertisingIdentifier"/>.</param>
    public AdService(Contexts contexts, IAdProvider adProvider, BannerAdsService bannerAdsService,
        InterstitialVideoAdsService interstitialVideoAdsService, RewardedVideoAdsService rewardedVideoAdsService,
        TimeSpan? networkReadyTimeout = null, Func<AdvertisingIdentifierCallback, bool>? requestAdvertisingIdentifier = null)
    {
        _contexts = contexts;
        _adProvider = adProvider;
        _bannerAdsService = bannerAdsService;
        _interstitialVideoAdsService = interstitialVideoAdsService;
        _rewardedVideoAdsService = rewardedVideoAdsService;
        _networkReadyTimeout = networkReadyTimeout ?? TimeSpan.FromSeconds(5);

        contexts.app.CreateEntity().AddPendingInitialization(this);

        var listener = contexts.app.CreateListenerEntity(this);
        listener.AddAnyAppInitializedListener(this);
        listener.AddAnyAppPausedListener(this);
        listener.AddAnyAppPausedRemovedListener(this);
        listener.AddAnyAdsDisabledListener(this);
        listener.AddAnyAdsDisabledRemovedListener(this);
        listener.AddAnyGameReadyListener(this);
        contexts.config.CreateEntity().AddAnyThemeConfigListener(this);

        var request = requestAdvertisingIdentifier ?? AdvertisingIdentifier.RequestAdvertisingIdentifierAsync;
        if (!request(OnAdvertisingIdentifier)) OnAdvertisingIdentifier(string.Empty, false, null);
    }

    /// <summary>The single instance; null until <c>InitAdsSystem</c> has run.</summary>
    [ProcessStatic(Factory = nameof(InitialInstance))] public static partial AdService Instance { get; set; }

    private static AdService InitialInstance() => null!;

    /// <summary>The provider-wide object the ads are served by.</summary>
    public IAdProvider Provider => _adProvider;

    /// <summary>The platform's advertising identifier: null until the platform answered, empty when the request was refused.</summary>
    public string? AdvertisingId => _advertisingId;

    /// <summary>
    /// Hands consent (anything but <c>OptOut</c>) to the ad network. The task completes when the network reports
    /// ready, or after the time-out: a network that never answers must not hold start-up on the splash screen.
    /// </summary>
    public Task SetConsent(GdprStatus gdprAdvertising)
    {
        return WaitForNetwork(_adProvider.SetConsent(gdprAdvertising != GdprStatus.OptOut));
    }

    public void ShowBanner() => _bannerAdsService.ShowBanner();

    public void SetBannerBackgroundColor(Color color) => _bannerAdsService.SetBannerBackgroundColor(color);

    public void DestroyBanner() => _bannerAdsService.DestroyBanner();

    public void ShowInterstitial(AdCallParameters parameters, Action<AdInterstitialResult>? onComplete) =>
        _interstitialVideoAdsService.ShowInterstitial(parameters, onComplete);

    public void ForceShowInterstitial(AdCallParameters parameters, Action<AdInterstitialResult>? onComplete) =>
        _interstitialVideoAdsService.ForceShowInterstitial(parameters, onComplete);

    public void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed) =>
        _rewardedVideoAdsService.ShowRewardedVideo(parameters, onRewardedVideo, onRewardedVideoFailed);

    /// <summary>Starts the interstitial clock, then preloads the first ads.</summary>
    public void OnAnyAppInitialized(AppEntity entity)
    {
        _logger.Debug(nameof(OnAnyAppInitialized));
        StartInterstitialClock();
        _adProvider.PreloadAds();
    }

    public void OnAnyAppPaused(AppEntity entity)
    {
        _logger.Debug(nameof(OnAnyAppPaused));
        _adProvider.OnAppPauseChanged(true);
    }

    public void OnAnyAppPausedRemoved(AppEntity entity)
    {
        _logger.Debug(nameof(OnAnyAppPausedRemoved));
        _adProvider.OnAppPauseChanged(false);
    }

    public void OnAnyAdsDisabled(AppEntity entity)
    {
        _logger.Debug(nameof(OnAnyAdsDisabled));
        _bannerAdsService.DestroyBanner();
    }

    public void OnAnyAdsDisabledRemoved(AppEntity entity)
    {
        _logger.Debug(nameof(OnAnyAdsDisabledRemoved));
        _bannerAdsService.ShowBanner();
    }

    public void OnAnyGameReady(AppEntity entity)
    {
        _logger.Debug(nameof(OnAnyGameReady));
        _bannerAdsService.ShowBanner();
    }

    public void OnAnyThemeConfig(ConfigEntity entity, IThemeConfig value)
    {
        _logger.Debug(nameof(OnAnyThemeConfig));
        _bannerAdsService.SetBannerBackgroundColor(AdsThemeValues.BannerBackgroundColor(value));
    }

    /// <summary>Holds interstitials back until every blocker (compared by reference) is released.</summary>
    public void Block(object blocker)
    {
        _adBlockers.Add(blocker);
        _contexts.app.areAdsBlocked = true;
    }

    public void Unblock(object blocker)
    {
        _adBlockers.Remove(blocker);
        if (_adBlockers.Count == 0) _contexts.app.areAdsBlocked = false;
    }

    /// <summary>Stores the identifier and releases this service's pending-initialisation entity.</summary>
    public void OnAdvertisingIdentifier(string advertisingId, bool trackingEnabled, string? errorMsg)
    {
        _advertisingId = advertisingId;
        _contexts.app.GetEntityWithPendingInitialization(this)?.Destroy();
    }

    /// <summary>
    /// The first launch keeps interstitials away for max(<c>FirstAdFreeSeconds</c>, <c>AdFreeSeconds</c>) by
    /// dating the last interstitial into the future; later launches start the ad-free time now.
    /// </summary>
    private void StartInterstitialClock()
    {
        var now = TimeService.Instance.UtcNow;
        var appConfig = _contexts.config.app;
        var lastInterstitial = _contexts.app.isFirstSession
            ? now.AddSeconds(Math.Max(0, appConfig.FirstAdFreeSeconds - appConfig.AdFreeSeconds))
            : now;
        _contexts.app.ReplaceLastInterstitial(lastInterstitial);
        _contexts.app.ReplaceSkippedInterstitial(0);
    }

    private async Task WaitForNetwork(Task ready)
    {
        if (await StartupSteps.EndsWithin(ready, _networkReadyTimeout))
        {
            await ready;
            return;
        }
        _logger.Warn($"The ad network did not report ready within {_networkReadyTimeout.TotalSeconds:0.#} s; start-up goes on without it.");
        (_adProvider as IAdNetworkStart)?.AbandonStart();
    }
}
