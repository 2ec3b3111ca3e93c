using Kestrow.Levels.Analytics.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Features.LevelModes.DrawMode.Model;

/// <summary>
/// The draw arenas' end events: the game's "level_end" (version 3) with "level" and "level_id" = arena number + 1, the
/// standard level parameter (also named "level") one more, the result and the "draw_game" progression.
/// </summary>
public static class DrawModeTrackingExtension
{
    public const string Progression = "draw_game";

    public static void TrackDrawLevelComplete(ITracking? tracking, int level) => TrackDrawLevelEnd(tracking, level, "complete");

    public static void TrackDrawLevelFail(ITracking? tracking, int level) => TrackDrawLevelEnd(tracking, level, "fail");

    /// <summary>The parameters of the end event of arena <paramref name="level"/>, in their order.</summary>
    public static Parameter[] EndParameters(int level, string result)
    {
        var n = level + 1;
        return [new Parameter("level", n), new Parameter("level_id", n), new Parameter("level", n + 1), new Parameter("result", result), new Parameter("progression", Progression)];
    }

    private static void TrackDrawLevelEnd(ITracking? tracking, int level, string result) =>
        tracking?.Track(t => t.LogFirebaseEvent(3, LevelTrackingEvents.LevelEnd, EndParameters(level, result)));
}
