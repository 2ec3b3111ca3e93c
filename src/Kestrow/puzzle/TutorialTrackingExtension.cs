/*
 * Reports the end of the swipe tutorial through the tracker's Track callbacks, which end in one
 * "tutorial_complete" event; the overload without a mode also writes a debug line and uses
 * "level".
 */
using Kestrow.Services.Analytics;

namespace Kestrow.Puzzle;

/// <summary>The analytics of the swipe tutorial.</summary>
public static class TutorialTrackingExtension
{
    public static void TrackTutorialComplete(this ITracking tracking, int level)
    {
        // TutorialSystem passes the completed count, so 3 is sent as 4;
        // TrackFirebaseTutorialComplete adds nothing, so callers must pass it the raised number.
        var shown = level + 1;
        tracking.Track(
            t => t.Logger.Debug("TrackTutorialComplete : " + shown),
            t => t.TrackFirebaseTutorialComplete(shown, "level"));
    }

    public static void TrackTutorialComplete(this ITracking tracking, int level, string mode) =>
        tracking.Track(t => t.TrackFirebaseTutorialComplete(level + 1, mode));

    public static void TrackFirebaseTutorialComplete(this ITracking tracking, int level, string mode) =>
        tracking.LogFirebaseEvent(1, "tutorial_complete", mode, level);
}
