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

    /// <summary>
    /// Calls exactly one of the callbacks: the reward callback at once with true while rewarded videos are
    /// disabled; the failure callback at once when no video is loaded; otherwise one of them once the provider
    /// answered, on the main thread.
    /// </summary>
    public void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed)
    {
        if (contextAdapter.AreRewardedVideosDisabled)
        {
            onRewardedVideo?.Invoke(true);
            return;
        }
        if (!rewardedAdProvider.IsRewardedVideoReady)
        {
            _logger.Debug("ShowRewardedVideo - not ready");
            contextAdapter.OnRewardedVideoFail();
            onRewardedVideoFailed?.Invoke();
            return;
        }

        adsConsentService.AssertConsentAlert(() =>
        {
            _logger.Debug("ShowRewardedVideo");
            adsUiActions.SetLoadingAd();
            adsUiActions.TransitionTo(() => rewardedAdProvider.ShowRewardedVideo(parameters,
                success => OnRewarded(success, onRewardedVideo),
                () => contextAdapter.DispatchToMainThread(() => OnFailed(onRewardedVideoFailed))));
        });
    }

    /// <summary>Any thread: only the mode is read here, the rest runs on the main thread.</summary>
    private void OnRewarded(bool success, Action<bool>? onRewardedVideo)
    {
        var resetMode = contextAdapter.EnableBMAdReset;
        contextAdapter.DispatchToMainThread(() => CompleteRewardedVideo(success, resetMode, onRewardedVideo));
    }

    private void CompleteRewardedVideo(bool success, bool resetMode, Action<bool>? onRewardedVideo)
    {
        _logger.Debug("OnRewardedVideo - " + success);
        if (success)
        {
            var now = timeService.UtcNow;
            contextAdapter.RewardedVideoLastShowTime = now;
            if (resetMode)
            {
                contextAdapter.LastInterstitialTimeShown = now.AddSeconds(-(contextAdapter.AdFreeSeconds - contextAdapter.KestrowSetRemainingAdTimer));
                // Counted so that exactly SetRemainingAdSkips skips remain: more of them than the pacing allows start
                // the count below zero, which the skip check reads as it stands.
                contextAdapter.SkippedInterstitials = contextAdapter.AdFreeSkips - contextAdapter.KestrowSetRemainingAdSkips;
                contextAdapter.TotalRewardedVideos += 1;
                if (contextAdapter.IsFirstSession) contextAdapter.TotalRewardedVideosFirstSession = contextAdapter.TotalRewardedVideos;
            }
            else
            {
                contextAdapter.LastInterstitialTimeShown = now;
                contextAdapter.SkippedInterstitials = 0;
                contextAdapter.TotalRewardedVideos += 1;
                if (contextAdapter.IsFirstSession) contextAdapter.TotalRewardedVideosFirstSession += 1;
            }
        }
        adsUiActions.SetLoadingAdComplete();
        onRewardedVideo?.Invoke(success);
    }

    private void OnFailed(Action? onRewardedVideoFailed)
    {
        _logger.Debug("ShowRewardedVideo - fail");
        adsUiActions.SetLoadingAdComplete();
        contextAdapter.OnRewardedVideoFail();
        onRewardedVideoFailed?.Invoke();
    }
}
