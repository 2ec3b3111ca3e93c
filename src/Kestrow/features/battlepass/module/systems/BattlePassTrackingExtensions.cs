/*
 * Builds analytics events as ordered lists of name and value pairs. Send takes such a list, writes
 * it as debug text and turns it into event parameters through ConvertToFirebase; the event with
 * the token balance goes through TrackCurrencyReceived instead. A value handed to Send must be
 * non-null and of a type ConvertToFirebase knows, or the conversion throws. The event and
 * parameter names are part of the reported data, so renaming one changes what is reported.
 */
using System.Globalization;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.UserData.Currency.Tracking;
using Vexmoor.Ostrane.BattlePass;

namespace Kestrow.Features.BattlePass.Module.Systems;

/// <summary>
/// The battle pass's analytics: "battle_pass_main" at a pass's start and end, "reward_claim", "reward_stage" and the
/// token "currency_receive". Each event is a debug line, then the event; booleans are sent as "True"/"False".
/// </summary>
public static class BattlePassTrackingExtensions
{
    public static void TrackBattlePassMain(this ITracking tracking, string id, long startTs, int totalHours, long completeTs, int totalLevels, string status, bool isPremium) =>
        Send(tracking, nameof(TrackBattlePassMain), "battle_pass_main",
        [
            ("event_id", id), ("event_start_ts", startTs), ("total_hours", totalHours), ("event_complete_ts", completeTs),
            ("total_pp_levels", totalLevels), ("event_status", status), ("is_premium", isPremium),
        ]);

    /// <summary>
    /// The milestone index goes out as given, while TrackRewardStage adds 1 to its own, so the
    /// caller decides the numbering here.
    /// </summary>
    public static void TrackBattlePassRewardCollect(this ITracking tracking, string id, string rewardName, int milestoneIndex, string currency, int cost, bool claimedAll, bool isPremium) =>
        Send(tracking, nameof(TrackBattlePassRewardCollect), "reward_claim",
        [
            ("event_name", id), ("reward_name", rewardName), ("milestone_index", milestoneIndex), ("currency", currency), ("cost", cost),
            ("is_claimed_all", claimedAll), ("is_premium", isPremium),
        ]);

    /// <summary>The two rewards of a level reached: free, then premium; nothing for an index outside the level list.</summary>
    public static void TrackRewardStageOnNewLevelUnlock(this ITracking tracking, IBattlePassConfig battlePassConfig, int newBattlePassLevel, bool isClaimedAll)
    {
        var levels = battlePassConfig.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations;
        if (newBattlePassLevel < 0 || newBattlePassLevel >= levels.Count) return;
        var level = levels[newBattlePassLevel];
        // Both events carry the same level and cost; only the reward and the premium flag differ.
        tracking.TrackRewardStage(battlePassConfig, level.FreeBattlePassRewardConfiguration, newBattlePassLevel, level.LevelUpCost, isClaimedAll, false);
        tracking.TrackRewardStage(battlePassConfig, level.PremiumBattlePassRewardConfiguration, newBattlePassLevel, level.LevelUpCost, isClaimedAll, true);
    }

    public static void TrackRewardStage(this ITracking tracking, IBattlePassConfig battlePassConfig, IBattlePassRewardConfiguration? reward, int milestone, int cost, bool isClaimedAll, bool isPremium)
    {
        // A side with no reward, or with the empty reward's name, sends no event.
        if (reward is null || reward.RewardName == BattlePassService.EmptyRewardName) return;
        // The debug title is the calling method's name, not this one's. The index counts from 0
        // but is sent from 1: level index 0 goes out as milestone 1.
        Send(tracking, nameof(TrackRewardStageOnNewLevelUnlock), "reward_stage",
        [
            ("event_name", battlePassConfig.TrackingId), ("reward_name", reward.RewardName), ("milestone_index", milestone + 1),
            ("currency", BattlePassService.GetBattlePassTokenTrackingID(battlePassConfig)), ("cost", cost), ("is_claimed_all", isClaimedAll), ("is_premium", isPremium),
        ]);
    }

    public static void TrackBattlePassTokensReceived(this ITracking tracking, IBattlePassConfig battlePassConfig, string? location, int quantity, int battlePassLevel, bool booster)
    {
        // Only warns: an amount of 0 or less is still sent below.
        if (quantity < 1)
            Platform.Logging.Log.For(nameof(BattlePassTrackingExtensions)).Warn(string.Format(CultureInfo.InvariantCulture,
                "TrackBattlePassTokensReceived received an incorrect token value of {0} which is <= 0.", quantity));
        var levels = battlePassConfig.BattlePassSettingsConfiguration.BattlePassInstanceLevelConfigurations;
        // A pass past its last level has no next cost. With 10 levels, level 9 sends the cost of
        // levels[9], while level 10 sends -1.
        var levelTokens = battlePassLevel >= 0 && battlePassLevel < levels.Count ? levels[battlePassLevel].LevelUpCost : -1;
        var token = BattlePassService.GetBattlePassTokenTrackingID(battlePassConfig);
        // The level and its cost go out as text, the amount as an integer. The level is capped at
        // the number of levels, so 12 of 10 is sent as "10"; a null location becomes an empty
        // text.
        var pairs = new List<(string, object)>
        {
            ("currency_type", token),
            ("level", string.Format(CultureInfo.InvariantCulture, "{0}", (float)Math.Min(battlePassLevel, levels.Count))),
            ("level_tokens", string.Format(CultureInfo.InvariantCulture, "{0}", levelTokens)),
            ("currency", token),
            ("location", location ?? string.Empty),
            ("amount", quantity),
        };
        // Without a booster the event has no such parameter at all, rather than an empty one.
        if (booster) pairs.Add(("boosters", "token_multiplier_iap"));
        Send(tracking, nameof(TrackBattlePassTokensReceived), "currency_receive", pairs);
    }

    /// <summary>
    /// With a TrackingId of s1 the first argument becomes s1_premium or s1_free, which keeps the
    /// two tracks apart.
    /// </summary>
    public static void TrackBattlePassCurrencyReceived(this ITracking tracking, IBattlePassConfig battlePassConfig, int reward, int balance, bool isPremium) =>
        tracking.TrackCurrencyReceived(battlePassConfig.TrackingId + "_" + (isPremium ? "premium" : "free"), reward, balance, string.Empty,
            BattlePassService.GetBattlePassTokenTrackingID(battlePassConfig));

    /// <summary>The pairs as event parameters, in order: integers widen to 64 bits, floats to doubles, booleans become texts.</summary>
    public static IEnumerable<Parameter> ConvertToFirebase(IEnumerable<(string Name, object Value)> parameters)
    {
        // Runs lazily, so a bad value throws while the result is enumerated, in Send at ToArray,
        // not at the call itself.
        foreach (var (name, value) in parameters)
        {
            // The null arm has to stay ahead of the last one, which calls GetType on the value.
            // Types not listed, such as short or decimal, throw as well.
            yield return value switch
            {
                null => throw new NullReferenceException($"The parameter '{name}' has no value."),
                string text => new Parameter(name, text),
                long number => new Parameter(name, number),
                int number => new Parameter(name, number),
                double number => new Parameter(name, number),
                float number => new Parameter(name, number),
                bool flag => new Parameter(name, flag ? "True" : "False"),
                _ => throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "{0} is not supported", value.GetType().Name)),
            };
        }
    }

    /// <summary>A debug line with the pairs, then the event with them, in their order.</summary>
    internal static void Send(ITracking tracking, string title, string eventName, List<(string Name, object Value)> pairs) =>
        tracking.Track(
            t => t.Logger.Debug(title + "\n" + string.Join("\n", pairs.Select(p => string.Format(CultureInfo.InvariantCulture, "{0}({1})", p.Name, p.Value)))),
            t => t.LogFirebaseEvent(1, eventName, ConvertToFirebase(pairs).ToArray()));
}
