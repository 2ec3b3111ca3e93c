using Kestrow.Monetization.Ads.Contracts.Model;

namespace Ostrane.Features.Max.Model;

/// <summary>The rewarded-video operations the rewarded service calls.</summary>
public interface IRewardedAdsOperations
{
    /// <summary>A rewarded video is loaded.</summary>
    bool IsRewardedVideoReady { get; }

    /// <summary>
    /// Shows a rewarded video and calls exactly one callback once: <paramref name="onRewardedVideo"/> with true when
    /// the reward was earned, with false when the video closed without it, or <paramref name="onRewardedVideoFailed"/>
    /// when no video was shown. May call back from any thread.
    /// </summary>
    void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed);
}
