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
/// The rewarded video of one mediation ad unit: kept loaded, its availability published as the App flag
/// <c>RewardedVideoAvailable</c>, shown when the rewarded service asks, and reporting exactly one outcome per show —
/// the reward when the network raised it before the video closed, else none, or the failure. Reloaded at once after
/// a close and on the back-off delay after a failure.
/// </summary>
public class MaxRewardedAdProvider : MaxFullscreenAdProvider, IRewardedAdProvider
{
    private static readonly FullscreenFormat Format = new("Rewarded video",
        AdsTrackingExtension.TrackRewardedVideoClick, AdsTrackingExtension.TrackRewardedVideoRevenue, AdsTrackingExtension.TrackRewardedVideoFail);

    private readonly ILogger _logger;
    private readonly string _rewardedAdUnitId;
    private readonly AppContext _appContext;
    private readonly MainThreadDispatcher _mainThreadDispatcher;
    private readonly ICustomMaxRewardedAdAdapter? _customAdsAdapter;
    private AdCallParameters _rewardedVideoParameters;
    private Action<bool>? _onRewardedVideo;
    private Action? _onRewardedVideoFailed;
    private bool _receivedReward;
    private int _rewardedVideoRetries;
    private string _lastRewardedFunnel = string.Empty;
    private DateTime _rewardedShowTime = DateTime.MinValue;

    /// <summary>Stores its arguments and calls nothing; <paramref name="sdk"/> is the mediation network, <paramref name="tweens"/> the clock of the retries (none: the running host's).</summary>
    public MaxRewardedAdProvider(string rewardedAdUnitId, AppContext appContext, MainThreadDispatcher mainThreadDispatcher,
        ICustomMaxRewardedAdAdapter? customAdsAdapter, IMediationSdk sdk, TweenManager? tweens = null)
        : this(new ChannelLogger(nameof(MaxRewardedAdProvider)), rewardedAdUnitId, appContext, mainThreadDispatcher, customAdsAdapter,
            new MaxProviderSupport(sdk, appContext, mainThreadDispatcher, tweens))
    {
    }

    private MaxRewardedAdProvider(ILogger logger, string rewardedAdUnitId, AppContext appContext, MainThreadDispatcher mainThreadDispatcher,
        ICustomMaxRewardedAdAdapter? customAdsAdapter, MaxProviderSupport support)
        : base(support, logger, Format)
    {
        _logger = logger;
        _rewardedAdUnitId = rewardedAdUnitId;
        _appContext = appContext;
        _mainThreadDispatcher = mainThreadDispatcher;
        _customAdsAdapter = customAdsAdapter;
    }

    protected override string AdUnitId => _rewardedAdUnitId;

    public override AdCallParameters LastParameters
    {
        get => _rewardedVideoParameters;
        protected set => _rewardedVideoParameters = value;
    }

    public override string LastFunnel
    {
        get => _lastRewardedFunnel;
        protected set => _lastRewardedFunnel = value;
    }

    public override DateTime ShowTime
    {
        get => _rewardedShowTime;
        protected set => _rewardedShowTime = value;
    }

    public override int Retries
    {
        get => _rewardedVideoRetries;
        protected set => _rewardedVideoRetries = value;
    }

    public virtual void InitializeRewardedAds()
    {
        _logger.Debug(nameof(InitializeRewardedAds));
        Subscribe(Sdk.Rewarded, OnRewardedAdLoadedEvent, OnRewardedAdDisplayedEvent, OnRewardedAdClickedEvent, OnRewardedAdReceivedRewardEvent,
            OnRewardedAdHiddenEvent, OnRewardedAdLoadFailedEvent, OnRewardedAdFailedToDisplayEvent, OnRewardedAdRevenuePaidEvent);
    }

    /// <summary>A new funnel id; no video available until the network reports this load; the bid adapter's load first, when there is one.</summary>
    public virtual void LoadRewardedAd()
    {
        _logger.Debug(nameof(LoadRewardedAd));
        LastFunnel = MaxProviderSupport.NewFunnel();
        _appContext.isRewardedVideoAvailable = false;
        _customAdsAdapter?.LoadRewardedVideoAd(_rewardedAdUnitId);
        Sdk.LoadRewardedAd(_rewardedAdUnitId);
    }

    protected override void Load() => LoadRewardedAd();

    public virtual bool IsRewardedVideoReady => Sdk.IsRewardedAdReady(_rewardedAdUnitId);

    public virtual void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed)
    {
        if (!TryShow(nameof(ShowRewardedVideo), IsRewardedVideoReady, parameters, id =>
            {
                _onRewardedVideo = onRewardedVideo;
                _onRewardedVideoFailed = onRewardedVideoFailed;
                _receivedReward = false;
                Sdk.ShowRewardedAd(id);
            }))
            onRewardedVideoFailed?.Invoke();
    }

    /// <summary>The back-off delay of the next reload: min(30, 2 to the power (failures + 2)) seconds; counts the failure.</summary>
    private int GetAndIncreaseRewardedVideoFailRetryInterval() => NextBackOffDelay();

    protected override int GetAndIncreaseFailRetryInterval() => GetAndIncreaseRewardedVideoFailRetryInterval();

    protected override void NotifyFail() => NotifyRewardedVideoFail();

    /// <summary>
    /// The video was closed: the completion event only when the reward came, the result callback with whether it
    /// came, and both callbacks cleared, so the show has reported its one outcome.
    /// </summary>
    private void NotifyRewardedVideoComplete(string adUnitId, MediationAdInfo adInfo)
    {
        if (_receivedReward)
        {
            Kestrow.Services.Analytics.Tracking.Instance?.TrackRewardedVideoComplete(LastParameters, LastFunnel, Support.Country, adInfo.NetworkName, adInfo.AdUnitIdentifier, ShowTime);
        }
        _onRewardedVideoFailed = null;
        Take(ref _onRewardedVideo)?.Invoke(_receivedReward);
    }

    private void NotifyRewardedVideoFail() => Take(ref _onRewardedVideoFailed)?.Invoke();

    private void OnRewardedAdLoadedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        HandleLoaded(adInfo);
        _appContext.isRewardedVideoAvailable = true;
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        LogEvent(adInfo);
        Kestrow.Services.Analytics.Tracking.Instance?.TrackRewardedVideoShow(LastParameters, LastFunnel);
    }

    private void OnRewardedAdClickedEvent(string adUnitId, MediationAdInfo adInfo) => HandleClicked(adInfo);

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, MediationReward reward, MediationAdInfo adInfo)
    {
        _logger.Debug(string.Format("{0}, reward: {1} - {2}", nameof(OnRewardedAdReceivedRewardEvent), reward, adInfo));
        _receivedReward = true;
    }

    /// <summary>The close: the outcome reported, the next video loads at once.</summary>
    private void OnRewardedAdHiddenEvent(string adUnitId, MediationAdInfo adInfo)
    {
        LogEvent(adInfo);
        NotifyRewardedVideoComplete(adUnitId, adInfo);
        LoadRewardedAd();
    }

    private void OnRewardedAdLoadFailedEvent(string adUnitId, MediationErrorInfo errorInfo) => HandleLoadFailed(errorInfo);

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, MediationErrorInfo errorInfo, MediationAdInfo adInfo) => HandleDisplayFailed(errorInfo, adInfo);

    private void OnRewardedAdRevenuePaidEvent(string adUnitId, MediationAdInfo adInfo) => HandleRevenuePaid(adInfo);
}
