using Kestrow.App;
using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Ads.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model;

namespace Kestrow.Monetization.Ads.Services.Model;

/// <summary>
/// Runs rewarded videos. A watched video restarts the interstitial pacing: in the normal mode the next
/// interstitial waits the whole ad-free time or skips again; in the reset mode only the configured remainder
/// is left. A video closed without the reward changes nothing.
/// </summary>
public class RewardedVideoAdsService(IRewardedVideoAdsContextAdapter contextAdapter, IRewardedAdProvider rewardedAdProvider,
    IAdsConsentService adsConsentService, IAdsUiActions adsUiActions, TimeService timeService)
{
    private readonly ILogger _logger = new ChannelLogger(typeof(RewardedVideoAdsService).FullName!);
    private readonly IRewardedVideoAdsContextAdapter _contextAdapter = contextAdapter;
    private readonly IRewardedAdProvider _rewardedAdProvider = rewardedAdProvider;
    private readonly IAdsUiActions _adsUiActions = adsUiActions;
    private readonly TimeService _timeService = timeService;
    private readonly IAdsConsentService _adsConsentService = adsConsentService;

    /// <summary>
    /// Calls exactly one of the callbacks: the reward callback at once with true while rewarded videos are
    /// disabled; the failure callback at once when no video is loaded; otherwise one of them once the provider
    /// answered, on the main thread.
    /// </summary>
    public void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed)
    {
        if (_contextAdapter.AreRewardedVideosDisabled)
        {
            onRewardedVideo?.Invoke(true);
            return;
        }
        if (!_rewardedAdProvider.IsRewardedVideoReady)
        {
            _logger.Debug("ShowRewardedVideo - not ready");
            _contextAdapter.OnRewardedVideoFail();
            onRewardedVideoFailed?.Invoke();
            return;
        }

        _adsConsentService.AssertConsentAlert(() =>
        {
            _logger.Debug("ShowRewardedVideo");
            _adsUiActions.SetLoadingAd();
            _adsUiActions.TransitionTo(() => _rewardedAdProvider.ShowRewardedVideo(parameters,
                success => OnRewarded(success, onRewardedVideo),
                () => _contextAdapter.DispatchToMainThread(() => OnFailed(onRewardedVideoFailed))));
        });
    }

    /// <summary>Any thread: only the mode is read here, the rest runs on the main thread.</summary>
    private void OnRewarded(bool success, Action<bool>? onRewardedVideo)
    {
        var resetMode = _contextAdapter.EnableBMAdReset;
        _contextAdapter.DispatchToMainThread(() => CompleteRewardedVideo(success, resetMode, onRewardedVideo));
    }

    private void CompleteRewardedVideo(bool success, bool resetMode, Action<bool>? onRewardedVideo)
    {
        _logger.Debug("OnRewardedVideo - " + success);
        if (success)
        {
            var now = _timeService.UtcNow;
            _contextAdapter.RewardedVideoLastShowTime = now;
            if (resetMode)
            {
                _contextAdapter.LastInterstitialTimeShown = now.AddSeconds(-(_contextAdapter.AdFreeSeconds - _contextAdapter.KestrowSetRemainingAdTimer));
                // Counted so that exactly SetRemainingAdSkips skips remain: more of them than the pacing allows start
                // the count below zero, which the skip check reads as it stands.
                _contextAdapter.SkippedInterstitials = _contextAdapter.AdFreeSkips - _contextAdapter.KestrowSetRemainingAdSkips;
                _contextAdapter.TotalRewardedVideos += 1;
                if (_contextAdapter.IsFirstSession) _contextAdapter.TotalRewardedVideosFirstSession = _contextAdapter.TotalRewardedVideos;
            }
            else
            {
                _contextAdapter.LastInterstitialTimeShown = now;
                _contextAdapter.SkippedInterstitials = 0;
                _contextAdapter.TotalRewardedVideos += 1;
                if (_contextAdapter.IsFirstSession) _contextAdapter.TotalRewardedVideosFirstSession += 1;
            }
        }
        _adsUiActions.SetLoadingAdComplete();
        onRewardedVideo?.Invoke(success);
    }

    private void OnFailed(Action? onRewardedVideoFailed)
    {
        _logger.Debug("ShowRewardedVideo - fail");
        _adsUiActions.SetLoadingAdComplete();
        _contextAdapter.OnRewardedVideoFail();
        onRewardedVideoFailed?.Invoke();
    }
}
