
namespace Ostrane.Ads.Model;

public interface IRewardedVideoAdsContextAdapter : IInterstitialAdsContextAdapter, IAdsContextsAdapter
{
    bool AreRewardedVideosDisabled { get; }

    DateTime RewardedVideoLastShowTime { get; set; }

    int TotalRewardedVideos { get; set; }

    int TotalRewardedVideosFirstSession { get; set; }

    /// <summary>Tells the player that no video could be shown (the no-ads-available popup).</summary>
    void OnRewardedVideoFail();

    /// <summary>After a rewarded video, leave only the configured remainder of the pacing instead of restarting it.</summary>
    bool EnableBMAdReset { get; }

    int KestrowSetRemainingAdTimer { get; }

    int KestrowSetRemainingAdSkips { get; }
}
