/*
 * Extends a tracker with the mode's events. Level start, completion and failure go to the shared
 * LevelTrackingExtension: start adds the progression name, both endings add the move counts built
 * by GetLevelEndParams. The tutorial event goes straight to Track, with one callback for the debug
 * log and one for Firebase.
 */
using Kestrow.Levels.Analytics.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The mode's analytics: its level start and end with the mode as progression, and the end of its tutorial.</summary>
public static class TrafficPuzzleTrackingExtensions
{
    public const string Progression = "TrafficPuzzle";

    /// <summary>
    /// The level service passes the index of the authored level as shownLevel, and reused is true
    /// once the level number reaches the authored count.
    /// </summary>
    public static void TrackTrafficPuzzleLevelStart(this ITracking tracking, int level, int shownLevel, bool reused) =>
        LevelTrackingExtension.TrackLevelStart(tracking, level, shownLevel, reused, Progression);

    /// <summary>
    /// movesLeft must count what remains, not what was spent: 20 total with 5 left is sent as 20,
    /// 15 used and 5 left.
    /// </summary>
    public static void TrackTrafficPuzzleLevelComplete(this ITracking tracking, int level, int shownLevel, bool reused, LevelMetaData data, int totalMoves, int movesLeft) =>
        LevelTrackingExtension.TrackLevelComplete(tracking, level, shownLevel, reused, data, GetLevelEndParams(totalMoves, movesLeft));

    public static void TrackTrafficPuzzleLevelFail(this ITracking tracking, int level, int shownLevel, bool reused, LevelMetaData data, int totalMoves, int movesLeft) =>
        LevelTrackingExtension.TrackLevelFail(tracking, level, shownLevel, reused, data, GetLevelEndParams(totalMoves, movesLeft));

    /// <summary>"moves", "moves_used" and "moves_left", in this order.</summary>
    public static IReadOnlyList<Parameter> GetLevelEndParams(int totalMoves, int movesLeft) =>
    [
        new Parameter("moves", totalMoves),
        new Parameter("moves_used", totalMoves - movesLeft),
        new Parameter("moves_left", movesLeft),
    ];

    /// <summary>"tutorial_complete" with the tutorial name "traffic_puzzle".</summary>
    public static void TrackTrafficPuzzleTutorialComplete(this ITracking tracking) =>
        tracking.Track(t => t.Logger.Debug("TrackTrafficPuzzleTutorialComplete"), t => t.LogFirebaseEvent(1, "tutorial_complete", "tutorial_name", "traffic_puzzle"));
}
