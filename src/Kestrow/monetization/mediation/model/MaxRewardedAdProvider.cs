using Kestrow.App;
using Kestrow.Monetization.Ads.Analytics;
using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Max.Model.Model;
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
    private readonly ICustomMaxRewardedAdAdapter? _customAdsAdapter;
    private Action<bool>? _onRewardedVideo;
    private Action? _onRewardedVideoFailed;
    private bool _receivedReward;

    public MaxRewardedAdProvider(string rewardedAdUnitId, MaxProviderSupport support, ICustomMaxRewardedAdAdapter? customAdsAdapter)
        : base(rewardedAdUnitId, support, new ChannelLogger(nameof(MaxRewardedAdProvider)))
    {
        _customAdsAdapter = customAdsAdapter;
    }

    protected override string FormatName => "Rewarded video";

    public virtual void InitializeRewardedAds()
    {
        Logger.Debug(nameof(InitializeRewardedAds));
        Subscribe(Sdk.Rewarded, withReward: true);
    }

    public virtual void LoadRewardedAd()
    {
        Logger.Debug(nameof(LoadRewardedAd));
        LastFunnel = MaxProviderSupport.NewFunnel();
        Support.AppContext.isRewardedVideoAvailable = false;
        _customAdsAdapter?.LoadRewardedVideoAd(AdUnitId);
        Sdk.LoadRewardedAd(AdUnitId);
    }

    protected override void Load() => LoadRewardedAd();

    public virtual bool IsRewardedVideoReady => Sdk.IsRewardedAdReady(AdUnitId);

    public virtual void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed)
    {
        if (!IsRewardedVideoReady)
        {
            Logger.Debug("ShowRewardedVideo - not loaded yet");
            onRewardedVideoFailed?.Invoke();
            return;
        }
        Logger.Debug(nameof(ShowRewardedVideo));
        LastParameters = parameters;
        _onRewardedVideo = onRewardedVideo;
        _onRewardedVideoFailed = onRewardedVideoFailed;
        _receivedReward = false;
        Sdk.ShowRewardedAd(AdUnitId);
        ShowTime = TimeService.Instance.UtcNow;
    }

    protected override void OnLoaded(string adUnitId, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0} - {1}", "OnRewardedAdLoadedEvent", adInfo));
        ResetRetries();
        Support.AppContext.isRewardedVideoAvailable = true;
    }

    protected override void OnDisplayed(string adUnitId, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0} - {1}", "OnRewardedAdDisplayedEvent", adInfo));
        Kestrow.Services.Analytics.Tracking.Instance?.TrackRewardedVideoShow(LastParameters, LastFunnel);
    }

    protected override void OnClicked(string adUnitId, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0} - {1}", "OnRewardedAdClickedEvent", adInfo));
        Kestrow.Services.Analytics.Tracking.Instance?.TrackRewardedVideoClick(LastParameters, LastFunnel, ShowTime, adInfo.NetworkName);
    }

    protected override void OnReceivedReward(string adUnitId, MediationReward reward, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0}, reward: {1} - {2}", "OnRewardedAdReceivedRewardEvent", reward, adInfo));
        _receivedReward = true;
    }

    protected override void OnHidden(string adUnitId, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0} - {1}", "OnRewardedAdHiddenEvent", adInfo));
        if (_receivedReward)
        {
            Kestrow.Services.Analytics.Tracking.Instance?.TrackRewardedVideoComplete(LastParameters, LastFunnel, Support.Country, adInfo.NetworkName, adInfo.AdUnitIdentifier, ShowTime);
        }
        var onRewardedVideo = _onRewardedVideo;
        _onRewardedVideo = null;
        _onRewardedVideoFailed = null;
        onRewardedVideo?.Invoke(_receivedReward);
        LoadRewardedAd();
    }

    protected override (string LoadFailed, string DisplayFailed, string RevenuePaid) EventNames =>
        ("OnRewardedAdLoadFailedEvent", "OnRewardedAdFailedToDisplayEvent", "OnRewardedAdRevenuePaidEvent");

    protected override void TrackRevenue(MediationAdInfo adInfo) =>
        Kestrow.Services.Analytics.Tracking.Instance?.TrackRewardedVideoRevenue(LastParameters, LastFunnel, adInfo.Revenue, Support.Country, adInfo.NetworkName,
            adInfo.AdUnitIdentifier, adInfo.CreativeIdentifier, ShowTime);

    protected override void TrackFail(MediationErrorInfo errorInfo) =>
        Kestrow.Services.Analytics.Tracking.Instance?.TrackRewardedVideoFail(LastParameters, errorInfo.CodeName, errorInfo.Message, errorInfo.MediatedNetworkErrorCode,
            errorInfo.MediatedNetworkErrorMessage, LastFunnel, ShowTime);

    protected override void NotifyFail()
    {
        var onFailed = _onRewardedVideoFailed;
        _onRewardedVideoFailed = null;
        onFailed?.Invoke();
    }
}
