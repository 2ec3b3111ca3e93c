/*
 * Adds the game's own parameters to the framework's level events, then forwards each call to the
 * method of the same name in the global LevelTrackingExtension. The start event builds its list
 * itself, while complete, fail and retry share PrepareLevelEndParams. Most extra values are read
 * from the shared contexts at the moment of the call, so track an event while they still describe
 * that level.
 */
using Kestrow.Services.FirebaseSdk;

namespace Kestrow;

/// <summary>The game's level tracking: the framework events with the game's own parameters.</summary>
public static class LevelTrackingExtension
{
    /// <summary>"level_start" with "levels_version" and, for challenges, where the challenge was started from.</summary>
    public static void TrackLevelStart(this ITracking tracking, int level, int shownLevel, bool reused, string? levelType)
    {
        var contexts = Contexts.sharedInstance;
        var extra = new List<Parameter> { new("levels_version", contexts.config.hasKestrowConfig ? contexts.config.kestrow.LevelsVersion : 0) };
        // The location follows the levelType argument, whereas challenge_type below follows the
        // level type held in the game context and is left out when the lookup gives null.
        if (levelType == "Challenge") extra.Add(new Parameter("location", contexts.game.hasChallengeGroupUsedButton ? "main_ui" : "level_ui"));
        if (contexts.game.hasLevelType && contexts.game.levelType.Value == "Challenge" && global::LevelTrackingExtension.GetLevelType(level) is { } challengeType)
            extra.Add(new Parameter("challenge_type", challengeType));
        // The global:: prefix is needed: inside this namespace the bare class name means this
        // class, which has no overload taking the extra list.
        global::LevelTrackingExtension.TrackLevelStart(tracking, level, shownLevel, reused, levelType, extra);
    }

    public static void TrackLevelComplete(this ITracking tracking, int level, int shownLevel, bool reused, LevelMetaData record) =>
        global::LevelTrackingExtension.TrackLevelComplete(tracking, level, shownLevel, reused, record, PrepareLevelEndParams(tracking, level));

    public static void TrackLevelFail(this ITracking tracking, int level, int shownLevel, bool reused, LevelMetaData record) =>
        global::LevelTrackingExtension.TrackLevelFail(tracking, level, shownLevel, reused, record, PrepareLevelEndParams(tracking, level));

    public static void TrackLevelRetry(this ITracking tracking, int level, int shownLevel, bool reused, LevelMetaData record) =>
        global::LevelTrackingExtension.TrackLevelRetry(tracking, level, shownLevel, reused, record, PrepareLevelEndParams(tracking, level));

    /// <summary>The game's level-end parameters: the track version, the stars, and the moves on moves-limited normal levels.</summary>
    public static List<Parameter> PrepareLevelEndParams(ITracking tracking, int level)
    {
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        // These two are sent on every level end, with 0 standing in for a missing config or star
        // count.
        var parameters = new List<Parameter>
        {
            new("levels_version", contexts.config.hasKestrowConfig ? contexts.config.kestrow.LevelsVersion : 0),
            new("stars_collected", game.hasStarBarStars ? game.starBarStars.Value : 0),
        };
        // Moves are omitted, not sent as 0, when a condition fails: 12 used moves on a Normal
        // level add moves = 12, on a Challenge nothing.
        if (game.hasMovesOnMainTrackUsedMoves && game.hasLevelType && game.levelType.Value == LevelService.Normal)
            parameters.Add(new Parameter("moves", game.movesOnMainTrackUsedMoves.Value));
        return parameters;
    }

    public static void TrackProgressionFunnel(this ITracking tracking, string key) =>
        tracking.Track(
            t => t.Logger.Debug("TrackProgressionFunnel - " + key),
            t => t.LogFirebaseEvent(1, global::LevelTrackingEvents.ProgressionFunnel, "key", key));
}
