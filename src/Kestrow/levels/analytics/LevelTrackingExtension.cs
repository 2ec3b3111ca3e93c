using System.Globalization;
using Kestrow.Levels.Analytics.Model;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow;

/// <summary>The game's level tracking: the framework events with the game's own parameters.</summary>
public static class LevelTrackingExtension
{
    /// <summary>
    /// "level_start" with "levels_version", "location" (where a challenge was started from; null for other level
    /// types), then by the running level's type: its "challenge_type" for a challenge (null when it has none), the
    /// "start_timer" and "boosters_selected" for a Freebus level.
    /// </summary>
    public static void TrackLevelStart(this ITracking tracking, int level, int shownLevel, bool reused, string? levelType)
    {
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        var extra = new List<Parameter>(4)
        {
            new("levels_version", contexts.config.hasKestrowConfig ? contexts.config.kestrow.LevelsVersion : 0),
            NullableText("location", levelType == "Challenge" ? (game.hasChallengeGroupUsedButton ? "main_ui" : "level_ui") : null),
        };
        switch (game.LevelTypeOrDefault(null))
        {
            case "Challenge":
                extra.Add(NullableText("challenge_type", GetLevelType(level)));
                break;
            case "Freebus":
                extra.Add(new Parameter("start_timer", game.UnblockRemainingTimeOrDefault(0f)));
                extra.Add(new Parameter("boosters_selected", BoosterTrackingExtensions.GetSelectedBoosters()));
                break;
        }
        global::Kestrow.Levels.Analytics.Model.LevelTrackingExtension.TrackLevelStart(tracking, level, shownLevel, reused, levelType, extra);
    }

    /// <summary>A text parameter sent even without a value (the record holds a null there).</summary>
    private static Parameter NullableText(string name, string? value) => new(name, value!);

    public static void TrackLevelComplete(this ITracking tracking, int level, int shownLevel, bool reused, LevelMetaData record) =>
        global::Kestrow.Levels.Analytics.Model.LevelTrackingExtension.TrackLevelComplete(tracking, level, shownLevel, reused, record, PrepareLevelEndParams(tracking, level));

    public static void TrackLevelFail(this ITracking tracking, int level, int shownLevel, bool reused, LevelMetaData record) =>
        global::Kestrow.Levels.Analytics.Model.LevelTrackingExtension.TrackLevelFail(tracking, level, shownLevel, reused, record, PrepareLevelEndParams(tracking, level));

    public static void TrackLevelRetry(this ITracking tracking, int level, int shownLevel, bool reused, LevelMetaData record) =>
        global::Kestrow.Levels.Analytics.Model.LevelTrackingExtension.TrackLevelRetry(tracking, level, shownLevel, reused, record, PrepareLevelEndParams(tracking, level));

    /// <summary>
    /// The game's level-end parameters: the track version and the stars, then those of the level's mode (rescue,
    /// event or challenge), and the moves on moves-limited normal levels. A challenge also updates the lives property.
    /// </summary>
    public static List<Parameter> PrepareLevelEndParams(ITracking tracking, int level)
    {
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        var parameters = new List<Parameter>
        {
            new("levels_version", contexts.config.hasKestrowConfig ? contexts.config.kestrow.LevelsVersion : 0),
            new("stars_collected", game.StarBarStarsOrDefault(0)),
        };
        switch (game.LevelTypeOrDefault(null))
        {
            case "Freebus":
                AddUnblockParams(game, parameters);
                break;
            case "Event":
                parameters.Add(new Parameter("time_used", game.EventLevelsTimerOrDefault(0f)));
                break;
            case "Challenge":
                AddChallengeParams(tracking, contexts, level, parameters);
                break;
        }
        if (game.hasMovesOnMainTrackUsedMoves && game.hasLevelType && game.levelType.Value == LevelService.Normal)
            parameters.Add(new Parameter("moves", game.movesOnMainTrackUsedMoves.Value));
        return parameters;
    }

    /// <summary>
    /// The meter badge of a competitive score: bronze from the shown percentage, silver from 0.2 above it, gold above
    /// 0.9; a score of exactly 0.9 has none. Reckoned in single precision, as the scores are stored.
    /// </summary>
    public static string GetBadge(float score, int showPercent)
    {
        var bronze = showPercent / 100f;
        var silver = bronze + 0.2f;
        if (score > 0.9f) return "gold";
        if (score >= silver && score < 0.9f) return "silver";
        if (score >= bronze && score < silver) return "bronze";
        return "none";
    }

    private static void AddUnblockParams(GameContext game, List<Parameter> parameters)
    {
        var carsLeft = 0;
        foreach (var car in game.GetGroup(GameMatcher.CarId).GetEntities())
            if (!car.isCarComplete && !car.isDestroyed) carsLeft++;
        var timeLeft = game.UnblockRemainingTimeOrDefault(0f);
        parameters.Add(new Parameter("freebus_cars_left", carsLeft));
        // The car refuses swipes at 0.1 s or less, so such a rest counts as no time left.
        parameters.Add(new Parameter("freebus_time_left", timeLeft > 0.1f ? timeLeft : 0f));
        parameters.Add(new Parameter("extra_time", game.UnblockTimeAddedByPlayerOrDefault(0f)));
        parameters.Add(new Parameter("boosters_selected", BoosterTrackingExtensions.GetSelectedBoosters()));
    }

    private static void AddChallengeParams(ITracking tracking, Contexts contexts, int level, List<Parameter> parameters)
    {
        var game = contexts.game;
        parameters.Add(new Parameter("challenge_type", GetLevelType(level) ?? string.Empty));
        parameters.Add(new Parameter("extra_moves", game.ChallengeExtraMovesOrDefault(0)));
        if (game.hasLife) tracking.SetFirebaseUserProperty("challenge_lives", game.life.Value.ToString(CultureInfo.InvariantCulture));
        if (game.hasChallengeRemainingMoves) parameters.Add(new Parameter("challenge_moves_left", game.challengeRemainingMoves.Value));
        if (game.hasChallengeRemainingTime) parameters.Add(new Parameter("challenge_time_left", game.challengeRemainingTime.Value));
        var difficulty = game.hasCurrentChallengeDifficulty ? (int)game.currentChallengeDifficulty.Value : 0;
        if (game.GetEntityWithChallengeLevel(level, difficulty) is not { hasLevelFinishScore: true } challenge) return;
        var showPercent = contexts.config.hasKestrowConfig ? contexts.config.kestrow.ShowPercent : 0;
        var score = challenge.CurrentLevelFinishScoreOrDefault(0f);
        parameters.Add(new Parameter("meter_score", score.ToString(CultureInfo.InvariantCulture)));
        parameters.Add(new Parameter("meter_badge", GetBadge(score, showPercent)));
        parameters.Add(new Parameter("meter_highest_badge", GetBadge(challenge.levelFinishScore.Value, showPercent)));
    }

    /// <summary>The challenge type of a challenge level (0-based), or none outside challenges.</summary>
    public static string? GetLevelType(int level) => global::Kestrow.Levels.Analytics.Model.LevelTrackingExtension.GetLevelType(level);

    public static void TrackProgressionFunnel(this ITracking tracking, string key) =>
        tracking.Track(
            t => t.Logger.Debug("TrackProgressionFunnel - " + key),
            t => t.LogFirebaseEvent(1, LevelTrackingEvents.ProgressionFunnel, "key", key));
}
