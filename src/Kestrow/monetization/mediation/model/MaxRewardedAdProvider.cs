using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Max.Sdk.Model;

namespace Ostrane.Features.Max.Model;

/// <summary>
/// The rewarded video of one mediation ad unit: kept loaded, its availability published as the App flag
/// <c>RewardedVideoAvailable</c>, shown when the rewarded service asks, and reporting exactly one outcome per show —
/// the reward when the network raised it before the video closed, else none, or the failure. Reloaded at once after
/// a close and on the back-off delay after a failure.
/// </summary>
public class MaxRewardedAdProvider(string rewardedAdUnitId, MaxProviderSupport support, ICustomMaxRewardedAdAdapter? customAdsAdapter)
    : MaxFullscreenAdProvider(support, new ChannelLogger(nameof(MaxRewardedAdProvider)), Format), IRewardedAdProvider
{
    private static readonly FullscreenFormat Format = new("Rewarded video",
        AdsTrackingExtension.TrackRewardedVideoClick, AdsTrackingExtension.TrackRewardedVideoRevenue, AdsTrackingExtension.TrackRewardedVideoFail);

    private readonly string _rewardedAdUnitId = rewardedAdUnitId;
    private AdCallParameters _rewardedVideoParameters;
    private Action<bool>? _onRewardedVideo;
    private Action? _onRewardedVideoFailed;
    private bool _receivedReward;
    private int _rewardedVideoRetries;
    private string _lastRewardedFunnel = string.Empty;
    private DateTime _rewardedShowTime = DateTime.MinValue;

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
        Logger.Debug(nameof(InitializeRewardedAds));
        Subscribe(Sdk.Rewarded, OnRewardedAdLoadedEvent, OnRewardedAdDisplayedEvent, OnRewardedAdClickedEvent, OnRewardedAdReceivedRewardEvent,
            OnRewardedAdHiddenEvent, OnRewardedAdLoadFailedEvent, OnRewardedAdFailedToDisplayEvent, OnRewardedAdRevenuePaidEvent);
    }

    public virtual void LoadRewardedAd()
    {
        Support.AppContext.isRewardedVideoAvailable = false;
        StartLoad(nameof(LoadRewardedAd), customAdsAdapter is null ? null : customAdsAdapter.LoadRewardedVideoAd, Sdk.LoadRewardedAd);
    }

    protected override void Load() => LoadRewardedAd();

    public virtual bool IsRewardedVideoReady => Sdk.IsRewardedAdReady(AdUnitId);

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
        Support.AppContext.isRewardedVideoAvailable = true;
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, MediationAdInfo adInfo)
    {
        LogEvent(adInfo);
        Kestrow.Services.Analytics.Tracking.Instance?.TrackRewardedVideoShow(LastParameters, LastFunnel);
    }

    private void OnRewardedAdClickedEvent(string adUnitId, MediationAdInfo adInfo) => HandleClicked(adInfo);

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, MediationReward reward, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0}, reward: {1} - {2}", nameof(OnRewardedAdReceivedRewardEvent), reward, adInfo));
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
