using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using XMas.Model;

namespace XMas;

/// <summary>The reward claims' analytics.</summary>
public static class XmasRewardTrackingExtension
{
    /// <summary>
    /// The claim's own event: it goes out under the daily-task start event's name, told apart by its parameters, as
    /// the event's reports have always received it.
    /// </summary>
    public const string RewardClaimed = XmasEventTrackingExtension.DailyTaskStart;

    public static void TrackXmasRewardClaimed(this Tracking tracking, string details, int totalRewards, int currentReward, int rewardTypeAmount, string rewardContent) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0}({1} {2} {3} {4} {5})", nameof(TrackXmasRewardClaimed), details, totalRewards, currentReward, rewardTypeAmount, rewardContent)),
            t => t.LogFirebaseEvent(1, RewardClaimed,
            [
                new Parameter("event_name", details),
                new Parameter("total_milestones", totalRewards),
                new Parameter("current_milestone", currentReward),
                new Parameter("reward_type_amount", rewardTypeAmount),
                new Parameter("reward_content", rewardContent),
            ]));
}
