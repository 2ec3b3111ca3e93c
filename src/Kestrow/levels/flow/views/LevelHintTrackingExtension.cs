using Kestrow.Levels.Analytics.Model;
using Kestrow.Services.Analytics;

namespace Kestrow.Levels.Flow.Views;

/// <summary>The "level_hint" event of a bought hint: the level and the shown level 1-based, and the reuse flag.</summary>
public static class LevelHintTrackingExtension
{
    public static void TrackLevelHint(this ITracking tracking, int level, int shownLevel, bool reused)
    {
        level++;
        shownLevel++;
        tracking.Track(
            t => t.Logger.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}({1}, {2}, {3})", "TrackLevelHint", level, shownLevel, reused)),
            t => t.LogFirebaseEvent(1, "level_hint",
            [
                new Services.FirebaseSdk.Parameter(LevelTrackingEvents.Level, level),
                new Services.FirebaseSdk.Parameter("shown_level", shownLevel),
                new Services.FirebaseSdk.Parameter(LevelTrackingEvents.Reused, reused.ToString()),
            ]));
    }
}
