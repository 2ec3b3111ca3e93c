using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Debug.Views;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Locale;
using Kestrow.Views.Ui;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Dummy.Model;
using Ostrane.Features.Max.Model;
using Platform.Core;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Monetization.Ads.Debug.Model;

/// <summary>
/// Stands in for the whole ad network on the desktop: one object plays the banner, interstitial and rewarded
/// providers. In the "ok" mode every ad is ready, plays for the configured seconds (one by default) on the
/// <see cref="DebugAdScreen"/> and succeeds; the show events are tracked and a small fixed revenue (0.01 per
/// interstitial, 0.1 per rewarded video) goes into the aggregated ad revenue of each channel and the lifetime
/// value. The other modes decline rewards, fail the display or never have an ad, as <see cref="DebugAdMode"/> says.
/// </summary>
public class DebugAdProvider : IAdProvider, IBannerAdProvider, IBannerAdOperations, IVideoInterstitialAdProvider, IVideoInterstitialOperations,
    IRewardedAdProvider, IRewardedAdsOperations
{
    public const float InterstitialRevenue = 0.01f;
    public const float RewardedVideoRevenue = 0.1f;

    /// <summary>How long the rewarded video stays unavailable after one started.</summary>
    public const float RewardedVideoReloadSeconds = 3f;

    private const string Funnel = "debug";
    private const string Network = "debug";
    private const string AdUnitId = "test";

    private readonly ILogger _logger = new ChannelLogger(typeof(DebugAdProvider).FullName!);
    private readonly Contexts _contexts;
    private readonly DummyBannerAdProvider dummyBannerProvider;
    private readonly DummyVideoInterstitialProvider dummyVideoInterstitialAdProvider;
    private readonly DummyRewardedAdsProvider dummyRewardedAdProvider;
    private readonly DebugAdMode _mode;
    private readonly float _adSeconds;
    private readonly TweenManager? _tweens;
    private readonly DebugAdScreen? _screen;
    private PlayingAd? _playing;

    /// <param name="settings">Mode and play length; none plays every ad for one second and succeeds.</param>
    /// <param name="tweens">The tween engine of the delayed calls; none uses the running host's.</param>
    /// <param name="screen">Where the ads show; none plays them unseen.</param>
    public DebugAdProvider(Contexts contexts, AdsSettings? settings = null, TweenManager? tweens = null, DebugAdScreen? screen = null)
    {
        _contexts = contexts;
        dummyBannerProvider = new DummyBannerAdProvider();
        dummyVideoInterstitialAdProvider = new DummyVideoInterstitialProvider();
        dummyRewardedAdProvider = new DummyRewardedAdsProvider();
        settings ??= new AdsSettings();
        _mode = settings.Mode;
        _adSeconds = Math.Max(0f, settings.DebugAdSeconds);
        _tweens = tweens;
        _screen = screen;
        if (_screen is not null) _screen.CloseButton.Clicked += _ => CloseEarly();
        _contexts.app.isRewardedVideoAvailable = _mode != DebugAdMode.NotReady;
    }

    public IBannerAdOperations BannerProvider => dummyBannerProvider;

    public IVideoInterstitialOperations VideoInterstitialProvider => dummyVideoInterstitialAdProvider;

    public IRewardedAdsOperations RewardedAdProvider => dummyRewardedAdProvider;

    public DebugAdMode Mode => _mode;

    /// <summary>
    /// Completes at once in every mode: start-up waits on this step, and a network without ads to show is no reason
    /// to hold the loading bar (a network that never starts is the facade's time-out).
    /// </summary>
    public Task SetConsent(bool consent)
    {
        _logger.Info("DebugAdProvider has consent: " + consent);
        return Task.CompletedTask;
    }

    public void PreloadAds() => _logger.Info("PreloadAds");

    public void OnAppPauseChanged(bool pauseStatus) => _logger.Debug("OnAppPauseChanged " + pauseStatus);

    public void InitializeBannerAds() => _logger.Debug("InitializeBannerAds");

    public void ShowBanner()
    {
        _logger.Debug("ShowBanner");
        // A network without a loaded banner, or one failing to display, shows none.
        if (_mode is DebugAdMode.Fail or DebugAdMode.NotReady) return;
        _screen?.ShowBanner(_contexts.config.hasServiceConfig ? _contexts.config.service.BannerPosition : BannerPosition.Bottom);
    }

    /// <summary>Colours the strip that keeps room for the banner, when the scene has one, and the test banner's own band.</summary>
    public void SetBannerBackgroundColor(Color color)
    {
        _logger.Debug("SetBannerBackgroundColor " + color);
        FindBannerStrip()?.SetBannerBackgroundColor(color);
        _screen?.SetBannerBackgroundColor(color);
    }

    public void DestroyBanner()
    {
        _logger.Debug("DestroyBanner");
        _screen?.HideBanner();
    }

    public void InitializeInterstitialAds() => _logger.Debug("InitializeInterstitialAds");

    public void LoadInterstitial() => _logger.Debug("LoadInterstitial");

    public bool IsInterstitialReady => _mode != DebugAdMode.NotReady;

    public void ShowInterstitial(AdCallParameters parameters, Action<bool>? onComplete)
    {
        _logger.Debug(string.Format("{0} parameters: {1}", nameof(ShowInterstitial), parameters));
        if (_mode is DebugAdMode.Fail or DebugAdMode.NotReady)
        {
            Tracking.Instance?.TrackInterstitialFail(parameters, "DisplayFailed", "The debug ad provider is set to fail.", -1, "", Funnel, TimeService.Instance.UtcNow);
            FromNetworkThread(() => onComplete?.Invoke(false));
            return;
        }

        Tracking.Instance?.TrackInterstitialShow(parameters, Funnel, LocaleService.Instance?.Region ?? string.Empty, Network, AdUnitId);
        Play(rewarded: false, parameters, _ =>
        {
            AddRevenue(InterstitialRevenue);
            onComplete?.Invoke(true);
        });
    }

    public void InitializeRewardedAds() => _logger.Debug("InitializeRewardedAds");

    public void LoadRewardedAd() => _logger.Debug("LoadRewardedAd");

    public bool IsRewardedVideoReady => _mode != DebugAdMode.NotReady;

    /// <summary>Pays the reward when the video plays to its end; closing it early, or the decline mode, gives none.</summary>
    public void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed)
    {
        _logger.Debug("ShowRewardedVideo " + parameters);
        if (_mode is DebugAdMode.Fail or DebugAdMode.NotReady)
        {
            Tracking.Instance?.TrackRewardedVideoFail(parameters, "DisplayFailed", "The debug ad provider is set to fail.", -1, "", Funnel, TimeService.Instance.UtcNow);
            FromNetworkThread(() => onRewardedVideoFailed?.Invoke());
            return;
        }

        Tracking.Instance?.TrackRewardedVideoShow(parameters, Funnel);
        Play(rewarded: true, parameters, playedToEnd =>
        {
            AddRevenue(RewardedVideoRevenue);
            onRewardedVideo?.Invoke(playedToEnd && _mode != DebugAdMode.Decline);
        });
        _contexts.app.isRewardedVideoAvailable = false;
        AdTimers.DelayedCall(_tweens, RewardedVideoReloadSeconds, () => _contexts.app.isRewardedVideoAvailable = true);
    }

    /// <summary>Shows the ad for the play length; <paramref name="onClosed"/> hears whether it played to its end.</summary>
    private void Play(bool rewarded, AdCallParameters parameters, Action<bool> onClosed)
    {
        var playing = new PlayingAd(onClosed);
        _playing = playing;
        playing.Timer = AdTimers.DelayedCall(_tweens, _adSeconds, () => Close(playing, playedToEnd: true));
        _screen?.ShowAd(rewarded, parameters, () => _adSeconds - (float)playing.Timer.Position);
    }

    private void CloseEarly()
    {
        if (_playing is { } playing) Close(playing, playedToEnd: false);
    }

    private void Close(PlayingAd playing, bool playedToEnd)
    {
        if (!ReferenceEquals(_playing, playing)) return;
        _playing = null;
        playing.Timer?.Kill();
        _screen?.HideAd();
        playing.OnClosed(playedToEnd);
    }

    /// <summary>Each of the three channels and the lifetime value grow by <paramref name="revenue"/>; no ad revenue event follows, so no lifetime-value report either.</summary>
    private void AddRevenue(float revenue) => AdRevenueBookkeeping.Book(_contexts.app, revenue, reportLtv: false);

    private static UiBanner? FindBannerStrip()
    {
        if (GameHost.Current is not { } host) return null;
        foreach (var scene in host.Scenes.LoadedScenes.Append(host.Scenes.DontDestroyOnLoadScene))
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<UiBanner>(includeInactive: true) is { IsDestroyed: false } banner) return banner;
            }
        }
        return null;
    }

    /// <summary>A failure answered from another thread, as an ad network's callbacks are.</summary>
    private static void FromNetworkThread(Action callback) => ThreadPool.QueueUserWorkItem(_ => callback());

    private sealed class PlayingAd(Action<bool> onClosed)
    {
        public Action<bool> OnClosed { get; } = onClosed;

        public Sequence? Timer { get; set; }
    }
}
