/*
 * Runs one interstitial ad unit through a repeating cycle of load, show, close and reload.
 * InitializeInterstitialAds attaches the handlers but loads nothing, so a first LoadInterstitial
 * call has to follow it. From then on the cycle feeds itself: a close loads the next ad directly,
 * while a failure goes through the base class, which tracks it, answers the pending show with
 * false and schedules Load. The network's events reach the handlers through the main-thread queue,
 * and the handlers share the parameters, funnel id, show time and pending callback held here.
 */
using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Monetization.Ads.Contracts.Model;
using Platform.Core;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Platform.Tweens;
using AppContext = Kestrow.AppContext;
using Ostrane.Features.Max.Sdk.Model;

namespace Ostrane.Features.Max.Model;

/// <summary>
/// The interstitial of one mediation ad unit: kept loaded, shown when the interstitial service asks (pacing is not
/// its business), every event reported, the revenue booked; reloaded at once after a close and on the back-off
/// delay after a failure.
/// </summary>
public class MaxInterstitialProvider : MaxFullscreenAdProvider, IVideoInterstitialAdProvider
{
    /// <summary>
    /// The base class calls these three delegates from its shared click, revenue and failure
    /// handling; show and completion events are tracked directly in this class.
    /// </summary>
    private static readonly FullscreenFormat Format = new("Interstitial",
        AdsTrackingExtension.TrackInterstitialClick, AdsTrackingExtension.TrackInterstitialRevenue, AdsTrackingExtension.TrackInterstitialFail);

    private readonly ILogger _logger;
    private readonly string _interstitialAdUnitId;
    private AdCallParameters _interstitialParameters;
    /// <summary>
    /// Set only while a show awaits its outcome, and null if that caller passed no callback; Take
    /// empties it before calling.
    /// </summary>
    private Action<bool>? _onInterstitialComplete;
    /// <summary>
    /// Read before it is incremented, so the first failure after a load waits 4 s; at 3 the power
    /// gives 32, which the cap turns into 30.
    /// </summary>
    private int _interstitialRetries;
    private string _lastInterstitialFunnel = string.Empty;
    private DateTime _interstitialShowTime = DateTime.MinValue;
    private readonly AppContext _appContext;
    private readonly MainThreadDispatcher _mainThreadDispatcher;
    private readonly ICustomMaxVideoInterstitialAdAdapter? _customAdsAdapter;

    /// <summary>Stores its arguments and calls nothing; <paramref name="sdk"/> is the mediation network, <paramref name="tweens"/> the clock of the retries (none: the running host's).</summary>
    public MaxInterstitialProvider(string interstitialAdUnitId, AppContext appContext, MainThreadDispatcher mainThreadDispatcher,
        ICustomMaxVideoInterstitialAdAdapter? customAdsAdapter, IMediationSdk sdk, TweenManager? tweens = null)
        : this(new ChannelLogger(nameof(MaxInterstitialProvider)), interstitialAdUnitId, appContext, mainThreadDispatcher, customAdsAdapter,
            new MaxProviderSupport(sdk, appContext, mainThreadDispatcher, tweens))
    {
    }

    /// <summary>
    /// Lets one logger and one support object, built by the public constructor, serve both this
    /// class and the base.
    /// </summary>
    private MaxInterstitialProvider(ILogger logger, string interstitialAdUnitId, AppContext appContext, MainThreadDispatcher mainThreadDispatcher,
        ICustomMaxVideoInterstitialAdAdapter? customAdsAdapter, MaxProviderSupport support)
        : base(support, logger, Format)
    {
        _logger = logger;
        _interstitialAdUnitId = interstitialAdUnitId;
        _appContext = appContext;
        _mainThreadDispatcher = mainThreadDispatcher;
        _customAdsAdapter = customAdsAdapter;
    }

    protected override string AdUnitId => _interstitialAdUnitId;

    public override AdCallParameters LastParameters
    {
        get => _interstitialParameters;
        protected set => _interstitialParameters = value;
    }

    public override string LastFunnel
    {
        get => _lastInterstitialFunnel;
        protected set => _lastInterstitialFunnel = value;
    }

    public override DateTime ShowTime
    {
        get => _interstitialShowTime;
        protected set => _interstitialShowTime = value;
    }

    public override int Retries
    {
        get => _interstitialRetries;
        protected set => _interstitialRetries = value;
    }

    /// <summary>
    /// Call once per instance: a second call would attach the handlers again and process every
    /// event twice. The null fills the reward handler's place, which interstitials do not use.
    /// </summary>
    public virtual void InitializeInterstitialAds()
    {
        _logger.Debug(nameof(InitializeInterstitialAds));
        Subscribe(Sdk.Interstitial, OnInterstitialLoadedEvent, OnInterstitialDisplayedEvent, OnInterstitialClickedEvent, null, OnInterstitialHiddenEvent,
            OnInterstitialLoadFailedEvent, OnInterstitialAdFailedToDisplayEvent, OnInterstitialAdRevenuePaidEvent);
    }

    /// <summary>
    /// The null test comes first because taking a method delegate from a null adapter would throw.
    /// StartLoad runs the adapter's load before the network's.
    /// </summary>
    public virtual void LoadInterstitial() => StartLoad(nameof(LoadInterstitial), _customAdsAdapter is null ? null : _customAdsAdapter.LoadVideoInterstitialAd,
        Sdk.LoadInterstitial);

    protected override void Load() => LoadInterstitial();

    public virtual bool IsInterstitialReady => Sdk.IsInterstitialReady(AdUnitId);

    /// <summary>A callback still pending from an earlier show is dropped without being called.</summary>
    public virtual void ShowInterstitial(AdCallParameters parameters, Action<bool>? onComplete)
    {
        // The lambda runs only when an ad is ready, so a refused show leaves an earlier pending
        // callback in place and answers its own caller with false.
        if (!TryShow(nameof(ShowInterstitial), IsInterstitialReady, parameters, id =>
            {
                // Stored before the network is asked to show, so that no outcome can arrive ahead
                // of its callback.
                _onInterstitialComplete = onComplete;
                Sdk.ShowInterstitial(id);
            }))
            onComplete?.Invoke(false);
    }

    /// <summary>The back-off delay of the next reload: min(30, 2 to the power (failures + 2)) seconds; counts the failure.</summary>
    private int GetAndIncreaseInterstitialFailRetryInterval() => NextBackOffDelay();

    protected override int GetAndIncreaseFailRetryInterval() => GetAndIncreaseInterstitialFailRetryInterval();

    protected override void NotifyFail() => NotifyInterstitialFail();

    /// <summary>The interstitial was closed: its completion event, then the pending show hears true.</summary>
    private void NotifyInterstitialComplete(MediationAdInfo adInfo)
    {
        // Tracked before the callback runs, because the callback may start another show and
        // overwrite the parameters and show time.
        Kestrow.Services.Analytics.Tracking.Instance?.TrackInterstitialComplete(LastParameters, LastFunnel, Support.Country, adInfo.NetworkName, adInfo.AdUnitIdentifier, ShowTime);
        Take(ref _onInterstitialComplete)?.Invoke(true);
    }

    /// <summary>
    /// Load failures arrive here too; with no show pending, nothing is called.
    /// </summary>
    private void NotifyInterstitialFail() => Take(ref _onInterstitialComplete)?.Invoke(false);

    private void OnInterstitialLoadedEvent(string adUnitId, MediationAdInfo adInfo) => HandleLoaded(adInfo, "{0} {1}");

    private void OnInterstitialDisplayedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        LogEvent(adInfo);
        Kestrow.Services.Analytics.Tracking.Instance?.TrackInterstitialShow(LastParameters, LastFunnel, Support.Country, adInfo.NetworkName, adInfo.AdUnitIdentifier);
    }

    private void OnInterstitialClickedEvent(string adUnitId, MediationAdInfo adInfo) => HandleClicked(adInfo);

    /// <summary>The close: completion reported, the next interstitial loads at once.</summary>
    private void OnInterstitialHiddenEvent(string adUnitId, MediationAdInfo adInfo)
    {
        LogEvent(adInfo);
        NotifyInterstitialComplete(adInfo);
        // Must come after the completion is reported, since loading replaces the funnel id that
        // the closed ad's event still needs.
        LoadInterstitial();
    }

    private void OnInterstitialLoadFailedEvent(string adUnitId, MediationErrorInfo errorInfo) => HandleLoadFailed(errorInfo);

    private void OnInterstitialAdFailedToDisplayEvent(string adUnitId, MediationErrorInfo errorInfo, MediationAdInfo adInfo) => HandleDisplayFailed(errorInfo, adInfo);

    private void OnInterstitialAdRevenuePaidEvent(string adUnitId, MediationAdInfo adInfo) => HandleRevenuePaid(adInfo);
}
