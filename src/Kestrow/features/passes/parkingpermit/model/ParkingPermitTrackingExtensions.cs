/*
 * Turns permit state into named event parameters and passes them to
 * BattlePassTrackingExtensions.Send. TrackCollect and TrackUnlock look up the level's tokens, the
 * time left and the reward details, then call the matching ITracking extension; claims, balance
 * and unlocked total come from the caller, so a batch of events can share one snapshot. Callers
 * pass 0-based levels, and 1 is added only where the parameters are listed, so a caller that adds
 * it too would shift the reported level.
 */
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Services.Analytics;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>
/// The parking permit's analytics: "battle_pass_main" at the start and end of its run, "battle_pass_unlock" per
/// level reached, "battle_pass_collect" per reward claimed and "battle_pass_last_chance" for a purchase after the run.
/// Levels are sent 1-based; each event is a debug line, then the event.
/// </summary>
public static class ParkingPermitTrackingExtensions
{
    /// <summary>
    /// The level total is a count and is sent as given, without the 1 added to level positions in
    /// the other events.
    /// </summary>
    public static void TrackParkingPermitBattlePassMain(this ITracking tracking, string id, long startTs, int totalHours, int completeTs, int totalLevels, string status, bool isPremium) =>
        BattlePassTrackingExtensions.Send(tracking, nameof(TrackParkingPermitBattlePassMain), "battle_pass_main",
        [
            ("event_id", id), ("event_start_ts", startTs), ("total_hours", totalHours), ("event_complete_ts", completeTs),
            ("total_pp_levels", totalLevels), ("event_status", status), ("is_premium", isPremium),
        ]);

    /// <summary>
    /// Level 4 with an unlocked total of 4 is sent as 5 and 5; tokens, seconds and claim counts go
    /// out unchanged.
    /// </summary>
    public static void TrackParkingPermitBattlePassUnlock(this ITracking tracking, string id, int level, int levelTokens, int remainingSeconds, string rewardType,
        int totalUnlockedLevels, int totalClaimsFree, int totalClaimsPremium, int tokensBalance) =>
        BattlePassTrackingExtensions.Send(tracking, nameof(TrackParkingPermitBattlePassUnlock), "battle_pass_unlock",
        [
            ("event_id", id), ("level", level + 1), ("level_tokens", levelTokens), ("remaining_seconds", remainingSeconds), ("reward_type", rewardType),
            ("total_unlocked_levels", totalUnlockedLevels + 1), ("total_claims_free", totalClaimsFree), ("total_claims_premium", totalClaimsPremium),
            ("tokens_balance", tokensBalance),
        ]);

    /// <summary>
    /// Here "type" tells the row, "True" for premium, while the kind of reward goes in
    /// "reward_type". Both flags are sent as the texts "True" and "False", unlike "is_premium" in
    /// the main event, which stays a bool.
    /// </summary>
    public static void TrackParkingPermitBattlePassCollect(this ITracking tracking, string id, int level, int levelTokens, int remainingSeconds, bool premiumReward,
        bool claimedAll, string rewardType, int rewardAmount, int totalUnlockedLevels, int totalClaimsFree, int totalClaimsPremium, int tokensBalance) =>
        BattlePassTrackingExtensions.Send(tracking, nameof(TrackParkingPermitBattlePassCollect), "battle_pass_collect",
        [
            ("event_id", id), ("level", level + 1), ("level_tokens", levelTokens), ("remaining_seconds", remainingSeconds),
            ("type", premiumReward ? "True" : "False"), ("claimed_all", claimedAll ? "True" : "False"), ("reward_type", rewardType), ("reward_amount", rewardAmount),
            ("total_unlocked_levels", totalUnlockedLevels + 1), ("total_claims_free", totalClaimsFree), ("total_claims_premium", totalClaimsPremium),
            ("tokens_balance", tokensBalance),
        ]);

    /// <summary>
    /// Level and unlocked total are separate arguments, each raised by 1, even when a caller passes
    /// the same value for both.
    /// </summary>
    public static void TrackParkingPermitBattlePassLastChance(this ITracking tracking, string id, int level, int remainingSeconds, int totalUnlockedLevels,
        int totalClaimsFree, int totalClaimsPremium, int tokensBalance) =>
        BattlePassTrackingExtensions.Send(tracking, nameof(TrackParkingPermitBattlePassLastChance), "battle_pass_last_chance",
        [
            ("event_id", id), ("level", level + 1), ("remaining_seconds", remainingSeconds), ("total_unlocked_levels", totalUnlockedLevels + 1),
            ("total_claims_free", totalClaimsFree), ("total_claims_premium", totalClaimsPremium), ("tokens_balance", tokensBalance),
        ]);

    /// <summary>
    /// A reward claimed: its level and tokens, the time left, its row, whether premium is owned, its type and
    /// amount, and the claims so far.
    /// </summary>
    public static void TrackCollect(Contexts contexts, GameEntity reward, bool claimedAll, int totalUnlockedLevels, (int Free, int Premium) claims, int tokensBalance)
    {
        // Without a tracking instance nothing is read from the reward and no event is sent.
        if (Tracking.Instance is not { } tracking) return;
        var level = reward.parkingPermitRewardLevel.Value;
        var data = reward.parkingPermitRewardData.Value;
        // The tokens are 0 without a configuration. PointsAt clamps the level, so with thresholds
        // 10, 20 and 30 a level of 5 reports 30. Whether all rewards were claimed together is the
        // caller's word; the get-all purchase passes true.
        tracking.TrackParkingPermitBattlePassCollect(ParkingPermitConstants.EventName, level, ParkingPermitUtils.Config(contexts)?.PointsAt(level) ?? 0,
            ParkingPermitUtils.RemainingSeconds(contexts), reward.parkingPermitType.Value == PermitType.Premium, claimedAll,
            ParkingPermitUtils.GetTrackingRewardType(data), data.Amount, totalUnlockedLevels, claims.Free, claims.Premium, tokensBalance);
    }

    /// <summary>A level reached: its tokens, the time left, its two rewards and the claims so far.</summary>
    public static void TrackUnlock(Contexts contexts, int level, int totalUnlockedLevels, (int Free, int Premium) claims, int tokensBalance)
    {
        if (Tracking.Instance is not { } tracking) return;
        // ParkingPermitTokens.Advance passes the newly reached level as both level and total,
        // while the get-all purchase steps through the levels and keeps the total at the level
        // held before it.
        tracking.TrackParkingPermitBattlePassUnlock(ParkingPermitConstants.EventName, level, ParkingPermitUtils.Config(contexts)?.PointsAt(level) ?? 0,
            ParkingPermitUtils.RemainingSeconds(contexts), ParkingPermitUtils.LevelRewardTypes(contexts, level), totalUnlockedLevels, claims.Free, claims.Premium, tokensBalance);
    }
}
