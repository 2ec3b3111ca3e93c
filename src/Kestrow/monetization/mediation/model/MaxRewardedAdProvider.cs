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
    : MaxFullscreenAdProvider(rewardedAdUnitId, support, new ChannelLogger(nameof(MaxRewardedAdProvider)), Format), IRewardedAdProvider
{
    private static readonly FullscreenFormat Format = new("Rewarded video",
        "OnRewardedAdLoadedEvent", "OnRewardedAdDisplayedEvent", "OnRewardedAdClickedEvent", "OnRewardedAdHiddenEvent",
        "OnRewardedAdLoadFailedEvent", "OnRewardedAdFailedToDisplayEvent", "OnRewardedAdRevenuePaidEvent",
        AdsTrackingExtension.TrackRewardedVideoClick, AdsTrackingExtension.TrackRewardedVideoRevenue, AdsTrackingExtension.TrackRewardedVideoFail);

    private Action<bool>? _onRewardedVideo;
    private Action? _onRewardedVideoFailed;
    private bool _receivedReward;

    public virtual void InitializeRewardedAds()
    {
        Logger.Debug(nameof(InitializeRewardedAds));
        Subscribe(Sdk.Rewarded, withReward: true);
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

    protected override void OnLoaded() => Support.AppContext.isRewardedVideoAvailable = true;

    protected override void OnDisplayed(MediationAdInfo adInfo) => Kestrow.Services.Analytics.Tracking.Instance?.TrackRewardedVideoShow(LastParameters, LastFunnel);

    protected override void OnReceivedReward(string adUnitId, MediationReward reward, MediationAdInfo adInfo)
    {
        Logger.Debug(string.Format("{0}, reward: {1} - {2}", "OnRewardedAdReceivedRewardEvent", reward, adInfo));
        _receivedReward = true;
    }

    /// <summary>The completion event only when the reward came; exactly one of the show's callbacks has been called.</summary>
    protected override void OnHidden(MediationAdInfo adInfo)
    {
        if (_receivedReward)
        {
            Kestrow.Services.Analytics.Tracking.Instance?.TrackRewardedVideoComplete(LastParameters, LastFunnel, Support.Country, adInfo.NetworkName, adInfo.AdUnitIdentifier, ShowTime);
        }
        _onRewardedVideoFailed = null;
        Take(ref _onRewardedVideo)?.Invoke(_receivedReward);
    }

    protected override void NotifyFail() => Take(ref _onRewardedVideoFailed)?.Invoke();
}
