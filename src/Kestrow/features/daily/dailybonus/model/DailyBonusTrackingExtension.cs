using System.Globalization;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>The analytics of the daily bonus.</summary>
public static class DailyBonusTrackingExtension
{
    /// <summary>One card of a claimed day: "daily_reward" with the 1-based day, its card count, tier, kind, amount and whether it was picked.</summary>
    public static void TrackDailyBonusItemCollect(this ITracking tracking, int day, int cardCount, RewardTier rarity, string rewardType, int rewardAmount, bool claimed)
    {
        var tier = rarity.ToString().ToLowerInvariant();
        tracking.Track(
            t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}, day: {1}, cardCount: {2}, rarity: {3}, rewardType: {4}, rewardAmount: {5}, claimed: {6}",
                nameof(TrackDailyBonusItemCollect), day + 1, cardCount, tier, rewardType, rewardAmount, claimed)),
            t => t.LogFirebaseEvent(1, "daily_reward",
            [
                new Parameter("day", day + 1),
                new Parameter("cards", cardCount),
                new Parameter("rarity", tier),
                new Parameter("reward_type", rewardType),
                new Parameter("reward_amount", rewardAmount),
                new Parameter("is_claimed", claimed ? "True" : "False"),
            ]));
    }
}
