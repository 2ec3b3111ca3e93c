using System.Globalization;
using Kestrow.Levels.Analytics.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Challenges.Model;

/// <summary>The challenge events: unlock, fail, retry and restart. Level numbers are sent 1-based.</summary>
public static partial class ChallengeTrackingExtension
{
    public const string ChallengeUnlock = "challenge_unlock";

    [ProcessStatic] private static partial ChallengeWrapService? WrapValue { get; set; }

    /// <summary>The asset index a challenge level plays, with the game configuration's assets; built on first use.</summary>
    private static ChallengeWrapService Wrap => WrapValue ??= ChallengeWrapService.FromConfig(Contexts.sharedInstance);

    /// <summary>"challenge_unlock" with the level, the fee and the balance after it, read when the event is sent.</summary>
    public static void TrackChallengeLevelUnlock(this ITracking tracking, int level)
    {
        var shown = level + 1;
        tracking.Track(
            t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}({1})", nameof(TrackChallengeLevelUnlock), shown)),
            t =>
            {
                var game = Contexts.sharedInstance.game;
                var difficulty = game.hasCurrentChallengeDifficulty ? (int)game.currentChallengeDifficulty.Value : 0;
                var cost = game.GetEntityWithChallengeLevel(shown - 1, difficulty) is { hasChallengeCosts: true } challenge ? challenge.challengeCosts.Value : 0;
                var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
                t.LogFirebaseEvent(1, ChallengeUnlock, [new Parameter("level", shown), new Parameter("amount", cost), new Parameter("balance", balance)]);
            });
    }

    /// <summary>The level-end event of a challenge given up: "skip" when it was skipped, else "fail", under its played asset.</summary>
    public static void TrackChallengeLevelFail(this ITracking tracking, int level, LevelMetaData metaData, Parameter[]? otherParams = null)
    {
        var realLevel = Wrap.GetLevelIndex(level) + 1;
        tracking.Track(t => t.Logger.Debug(string.Format("{0}({1}, {2}, {3}, {4}, {5})", nameof(TrackChallengeLevelFail), realLevel, level + 1,
            metaData.Duration.ToString("n2"), metaData.Fails, metaData.Retries - 1)));
        tracking.TrackFirebaseLevelEnd(realLevel, level + 1, false, metaData, metaData.Skipped ? "skip" : "fail", null, otherParams);
    }

    /// <summary>The level-end event of a won challenge, "skip" for a skipped one; only the framework's win-time completion sends it.</summary>
    public static void TrackChallengeLevelComplete(this ITracking tracking, int level, LevelMetaData metaData, Parameter[]? otherParams = null)
    {
        var realLevel = Wrap.GetLevelIndex(level) + 1;
        tracking.Track(t => t.Logger.Debug(string.Format("{0}({1}, {2}, {3}, {4}, {5})", nameof(TrackChallengeLevelComplete), realLevel, level + 1,
            metaData.Duration.ToString("n2"), metaData.Fails, metaData.Retries - 1)));
        tracking.TrackFirebaseLevelEnd(realLevel, level + 1, false, metaData, metaData.Skipped ? "skip" : "complete", null, otherParams);
    }

    /// <summary>The level-end event "retry" of a challenge played again from its fail popup.</summary>
    public static void TrackChallengeLevelRetry(this ITracking tracking, int level, LevelMetaData metaData)
    {
        tracking.Track(t => t.Logger.Debug(string.Format("{0}({1}, {2}, {3}, {4})", nameof(TrackChallengeLevelRetry), level + 1,
            metaData.Duration.ToString("n2"), metaData.Fails, metaData.Retries - 1)));
        tracking.TrackFirebaseLevelEnd(level + 1, level + 1, false, metaData, "retry", null);
    }

    /// <summary>A restart from the challenge list: a debug line only.</summary>
    public static void TrackChallengeLevelRestart(this ITracking tracking, int level, LevelMetaData metaData) =>
        tracking.Track(t => t.Logger.Debug(string.Format("{0}({1}, {2}, {3}, {4})", nameof(TrackChallengeLevelRestart), level + 1,
            metaData.Duration.ToString("n2"), metaData.Fails, metaData.Retries - 1)));
}
