using System.Text.Json;
using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Monetization.Ads.Services.Model;
using Kestrow.Monetization.Ads.State.Model;
using Kestrow.Tests.Harness;
using Ostrane.Features.Max.Model;
using Platform.Core;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Tests.Monetization.Ads;

/// <summary>The ad settings a world is built with; the rest of the configuration keeps its defaults.</summary>
public sealed record AdsConfig(
    int AdFreeSeconds = 60,
    int AdFreeSkips = 2,
    int FirstAdFreeSeconds = 0,
    bool FirstSession = false,
    bool ResetMode = false,
    int RemainingAdTimer = 0,
    int RemainingAdSkips = 0);

/// <summary>
/// An ad network that answers when the test says so: ready flags, the requests it got, and the callbacks of the
/// ad on screen, answered on the test thread or from another thread.
/// </summary>
public sealed class ScriptedAdProvider : IAdProvider, IBannerAdProvider, IVideoInterstitialAdProvider, IRewardedAdProvider
{
    private Action<bool>? _interstitialDone;
    private Action<bool>? _rewarded;
    private Action? _rewardedFailed;

    public bool IsInterstitialReady { get; set; } = true;

    public bool IsRewardedVideoReady { get; set; } = true;

    /// <summary>Interstitials close successfully inside the show call.</summary>
    public bool AutoCompleteInterstitials { get; set; }

    public List<bool> Consents { get; } = new();

    public Task ConsentTask { get; set; } = Task.CompletedTask;

    public List<string> Calls { get; } = new();

    public List<AdCallParameters> Shown { get; } = new();

    public Task SetConsent(bool consent)
    {
        Consents.Add(consent);
        return ConsentTask;
    }

    public void PreloadAds() => Calls.Add("PreloadAds");

    public void OnAppPauseChanged(bool pauseStatus) => Calls.Add("Pause " + pauseStatus);

    public void InitializeBannerAds() => Calls.Add("InitializeBannerAds");

    public void ShowBanner() => Calls.Add("ShowBanner");

    public void SetBannerBackgroundColor(Color color) => Calls.Add("BannerColor");

    public void DestroyBanner() => Calls.Add("DestroyBanner");

    public void InitializeInterstitialAds() => Calls.Add("InitializeInterstitialAds");

    public void LoadInterstitial() => Calls.Add("LoadInterstitial");

    public void ShowInterstitial(AdCallParameters parameters, Action<bool>? onComplete)
    {
        Shown.Add(parameters);
        if (AutoCompleteInterstitials) onComplete?.Invoke(true);
        else _interstitialDone = onComplete;
    }

    public void InitializeRewardedAds() => Calls.Add("InitializeRewardedAds");

    public void LoadRewardedAd() => Calls.Add("LoadRewardedAd");

    public void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed)
    {
        Shown.Add(parameters);
        _rewarded = onRewardedVideo;
        _rewardedFailed = onRewardedVideoFailed;
    }

    public void CloseInterstitial(bool success, bool fromOtherThread) => Answer(() => _interstitialDone!(success), fromOtherThread);

    public void CloseRewardedVideo(bool rewarded, bool fromOtherThread) => Answer(() => _rewarded!(rewarded), fromOtherThread);

    public void FailRewardedVideo(bool fromOtherThread) => Answer(() => _rewardedFailed!(), fromOtherThread);

    private static void Answer(Action answer, bool fromOtherThread)
    {
        if (!fromOtherThread)
        {
            answer();
            return;
        }
        var thread = new Thread(() => answer());
        thread.Start();
        thread.Join();
    }
}

/// <summary>
/// A small ad world: contexts with the app and game configuration, a fixed clock through <see cref="TimeService"/>,
/// the main-thread queue of the test thread, a network (scripted unless given) and the real services and facade. The shared clock
/// makes its tests members of the <see cref="SharedServicesCollection"/>.
/// </summary>
public sealed class AdsWorld : IDisposable
{
    private readonly TestWorld _statics = TestWorld.Isolate();

    public AdsWorld(AdsConfig? config = null, Func<AdsWorld, IAdProvider>? provider = null)
    {
        config ??= new AdsConfig();
        TimeService.UseProvider(Clock);
        Contexts = new global::Kestrow.Contexts();
        var app = Contexts.app;
        app.ReplaceCurrentPlatformData(new CurrentPlatformData(false, true, false));
        app.ReplaceMainThreadDispatcher(Dispatcher);
        app.isFirstSession = config.FirstSession;
        app.ReplaceTotalInterstitials(0);
        app.ReplaceTotalInterstitialsFirstSession(0);
        app.ReplaceTotalRewardedVideos(0);
        app.ReplaceTotalRewardedVideosFirstSession(0);
        Contexts.config.SetAppConfig(Json<ScriptableAppConfig>(new
        {
            _firstAdFreeSeconds = config.FirstAdFreeSeconds,
            _adFreeSeconds = config.AdFreeSeconds,
            _adFreeSkips = config.AdFreeSkips,
        }));
        Contexts.config.SetKestrowConfig(Json<ScriptableKestrowConfig>(new
        {
            _enableBMAdReset = config.ResetMode,
            _setRemainingAdTimer = config.RemainingAdTimer,
            _setRemainingAdSkips = config.RemainingAdSkips,
        }));

        var network = provider?.Invoke(this) ?? Provider;
        var adapter = new CountingAdsContextsAdapter(Contexts, () => NoVideoPopups++);
        var consent = new AdsConsentService(Contexts, null);
        var ui = new AdsUiActions(Contexts, Tweens);
        var time = TimeService.Instance;
        Service = new AdService(Contexts, (IAdProvider)network,
            new BannerAdsService(adapter, (IBannerAdProvider)network),
            new InterstitialVideoAdsService(adapter, (IVideoInterstitialAdProvider)network, consent, ui, time),
            new RewardedVideoAdsService(adapter, (IRewardedAdProvider)network, consent, ui, time),
            NetworkReadyTimeout);
        Events = new AppEventSystems(Contexts);
        Events.CommitChanges();
    }

    public static TimeSpan NetworkReadyTimeout { get; } = TimeSpan.FromMilliseconds(200);

    public TestClock Clock { get; } = new();

    public global::Kestrow.Contexts Contexts { get; }

    public ScriptedAdProvider Provider { get; } = new();

    public MainThreadDispatcher Dispatcher { get; } = MainThreadDispatcher.ForCurrentThread();

    public TweenManager Tweens { get; } = new();

    public AdService Service { get; }

    /// <summary>The App event pass of a frame: the generated listeners hear the changes since the last pass.</summary>
    public AppEventSystems Events { get; }

    /// <summary>How often the no-ads-available popup was asked for.</summary>
    public int NoVideoPopups { get; private set; }

    public AppContext App => Contexts.app;

    /// <summary>Raises the app-initialised flag and runs the App event pass, as the frame after initialisation does.</summary>
    public void InitializeApp()
    {
        App.isAppInitialized = true;
        Events.Execute();
    }

    public void Dispose()
    {
        TimeService.UseProvider(null);
        _statics.Dispose();
    }

    private static T Json<T>(object fields) => JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(fields))!;
}

/// <summary>The App-context adapter, counting the no-ads-available popups it is asked for instead of opening them.</summary>
public sealed class CountingAdsContextsAdapter(global::Kestrow.Contexts contexts, Action onRewardedVideoFail) : AdsContextsAdapter(contexts)
{
    public override void OnRewardedVideoFail() => onRewardedVideoFail();
}
