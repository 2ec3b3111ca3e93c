using Kestrow.Levels.Data.Model;
using Kestrow.Services.Analytics;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The skip event of the level flow: a debug line of the tracker only. Its level numbers go out 1-based, as those
/// of the "level_end" sent beside it, so a skip of level 12 reads as level 12 in both.
/// </summary>
public static class LevelSkipTrackingExtension
{
    public static void TrackLevelSkip(ITracking? tracking, int level, int shownLevel, bool reused, LevelMetaData record) =>
        tracking?.Track(t => t.Logger.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}({1}, {2}, {3}, {4})", "TrackLevelSkip", level + 1, shownLevel + 1, reused, record)));
}
