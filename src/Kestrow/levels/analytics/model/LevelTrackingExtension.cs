/*
 * Builds the parameters of the level events from the caller's arguments and the shared game
 * context, then sends them through ITracking. The complete, fail and retry methods differ in their
 * result and log name and meet in TrackEnd, which shifts the level numbers and passes them to
 * TrackFirebaseLevelEnd. Start time, level type and previous result are read from the context
 * during the call, so call these methods while it still describes the level being reported.
 */
using System.Globalization;
using Kestrow.Levels.Data.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Levels.Analytics.Model;

/// <summary>
/// The level events every level mode sends: "level_start" (version 3), "level_end" (version 4, results "complete",
/// "skip", "fail" and "retry") and "level_all_complete". Level numbers come in 0-based and go out 1-based.
/// </summary>
public static class LevelTrackingExtension
{
    public static void TrackLevelStart(this ITracking tracking, int level, int shownLevel, bool reused, string? levelType, IReadOnlyList<Parameter>? extra = null)
    {
        // Shifted before the list and the debug text are built, so both show 1-based numbers: 4
        // goes out as 5. Anything in extra that depends on the level must be worked out by the
        // caller from the 0-based number.
        level++;
        shownLevel++;
        var game = Contexts.sharedInstance.game;
        // The previous result is the level-end result held in the context, or "app_start" while
        // there is none; a null level type is sent as an empty string.
        var parameters = new List<Parameter>(6 + (extra?.Count ?? 0))
        {
            new(LevelTrackingEvents.LevelId, level),
            new(LevelTrackingEvents.Level, shownLevel),
            new(LevelTrackingEvents.Reused, reused.ToString()),
            new(LevelTrackingEvents.LevelStartTs, StartTimestamp(game)),
            new(LevelTrackingEvents.PreviousResult, game.LevelEndResultOrDefault("app_start")),
            new(LevelTrackingEvents.Progression, levelType ?? string.Empty),
        };
        if (extra is not null) parameters.AddRange(extra);
        tracking.Track(
            t => t.Logger.Debug(string.Create(CultureInfo.InvariantCulture, $"TrackLevelStart({level}, {shownLevel}, {reused}, {levelType})")),
            t => t.LogFirebaseEvent(3, LevelTrackingEvents.LevelStart, parameters));
    }

    /// <summary>
    /// The record's Skipped flag picks the result here; the retry and fail methods do not look at
    /// it.
    /// </summary>
    public static void TrackLevelComplete(this ITracking tracking, int level, int shownLevel, bool reused, LevelMetaData record, IReadOnlyList<Parameter>? extra = null) =>
        TrackEnd(tracking, "TrackLevelComplete", level, shownLevel, reused, record, record.Skipped ? "skip" : "complete", extra);

    public static void TrackLevelRetry(this ITracking tracking, int level, int shownLevel, bool reused, LevelMetaData record, IReadOnlyList<Parameter>? extra = null) =>
        TrackEnd(tracking, "TrackLevelRetry", level, shownLevel, reused, record, "retry", extra);

    public static void TrackLevelFail(this ITracking tracking, int level, int shownLevel, bool reused, LevelMetaData record, IReadOnlyList<Parameter>? extra = null) =>
        TrackEnd(tracking, "TrackLevelFail", level, shownLevel, reused, record, "fail", extra);

    /// <summary>The "level_end" event alone; its level numbers are sent as given.</summary>
    public static void TrackFirebaseLevelEnd(this ITracking tracking, int level, int shownLevel, bool reused, LevelMetaData record, string result,
        string? levelType, IReadOnlyList<Parameter>? extra = null)
    {
        var game = Contexts.sharedInstance.game;
        // The level must arrive 1-based, because the challenge lookup takes 1 off again: 0-based 6
        // comes from TrackEnd as 7 and is looked up as 6. A null level type falls back to the one
        // in the context.
        var parameters = new List<Parameter>
        {
            new(LevelTrackingEvents.Level, level),
            new(LevelTrackingEvents.LevelId, level),
            new(LevelTrackingEvents.Level, shownLevel),
            new(LevelTrackingEvents.Reused, reused.ToString()),
            new(LevelTrackingEvents.Duration, record.Duration),
            new(LevelTrackingEvents.Hint, record.Hint.ToString()),
            new(LevelTrackingEvents.Progression, levelType ?? game.LevelTypeOrDefault(string.Empty)),
            new(LevelTrackingEvents.ChallengeType, GetLevelType(level - 1) ?? string.Empty),
            new(LevelTrackingEvents.LevelStartTs, StartTimestamp(game)),
            new(LevelTrackingEvents.Result, result),
            new(LevelTrackingEvents.MetaData1, game.LevelTrackingMetaData1OrDefault(0)),
            new(LevelTrackingEvents.MetaData2, game.LevelTrackingMetaData2OrDefault(0)),
            new(LevelTrackingEvents.MetaData3, game.LevelTrackingMetaData3OrDefault(0)),
        };
        if (extra is not null) parameters.AddRange(extra);
        tracking.Track(t => t.LogFirebaseEvent(4, LevelTrackingEvents.LevelEnd, parameters));
    }

    public static void TrackAllLevelsCompleted(this ITracking tracking, int currentLevel, int totalCompletedLevels, int totalOriginalLevels, bool reused)
    {
        // Only the current level is shifted; both totals go out as given, and reused appears in
        // the debug line alone.
        var level = currentLevel + 1;
        tracking.Track(
            t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture,
                "{0}(Current Level: {1}, Total Completed Levels: {2}, Total Original Levels: {3}, Is Level Reused: {4})",
                "TrackAllLevelsCompleted", level, totalCompletedLevels, totalOriginalLevels, reused)),
            t => t.LogFirebaseEvent(1, LevelTrackingEvents.LevelAllComplete,
            [
                new Parameter(LevelTrackingEvents.Level, level),
                new Parameter("completed_levels", totalCompletedLevels),
                new Parameter("total_levels", totalOriginalLevels),
            ]));
    }

    /// <summary>The challenge type of a challenge level (0-based), or none outside challenges.</summary>
    public static string? GetLevelType(int level)
    {
        var game = Contexts.sharedInstance.game;
        if (!game.hasLevelType || game.levelType.Value != "Challenge") return null;
        // A challenge is found by level and difficulty together; with no difficulty set, the
        // type's default value is used.
        var difficulty = game.CurrentChallengeDifficultyOrDefault(default);
        var challenge = game.GetEntityWithChallengeLevel(level, (int)difficulty);
        // The pattern also fails on a null entity, so a missing challenge and one without a type
        // both give null.
        return challenge is { hasChallengeType: true } ? challenge.challengeType.Value : null;
    }

    private static void TrackEnd(ITracking tracking, string name, int level, int shownLevel, bool reused, LevelMetaData record, string result, IReadOnlyList<Parameter>? extra)
    {
        level++;
        shownLevel++;
        tracking.Track(t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}({1}, {2}, {3}, {4})", name, level, shownLevel, reused, record)));
        // Passing null as the level type makes the progression come from the running level.
        tracking.TrackFirebaseLevelEnd(level, shownLevel, reused, record, result, null, extra);
    }

    /// <summary>
    /// SpecifyKind marks the stored time as UTC without shifting it; DateTimeOffset would read an
    /// unspecified kind as local time and move the result by the device's offset. One day after the
    /// Unix epoch gives 86400, and no stored start gives 0.
    /// </summary>
    private static long StartTimestamp(GameContext game) =>
        game.hasLevelStartTimestamp ? new DateTimeOffset(DateTime.SpecifyKind(game.levelStartTimestamp.Value, DateTimeKind.Utc)).ToUnixTimeSeconds() : 0;
}
