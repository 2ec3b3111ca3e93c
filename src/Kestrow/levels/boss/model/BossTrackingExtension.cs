/*
 * Sends the boss level events through the current tracking instance and does nothing when there is
 * none. The start, retry, end and complete methods each write a debug line, then pass the same
 * indexes to a shared level event. The popup method instead hands the tracker two callbacks, one
 * for the log and one for Firebase.
 */
using System.Globalization;
using Kestrow.Levels.Analytics.Model;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Levels.Boss.Model;

/// <summary>
/// The boss level events: the shared level events with the boss index as the level and the boss level index as
/// the shown level, each after a debug line, and the offer's own "boss_level_popup".
/// </summary>
public static class BossTrackingExtension
{
    public static void TrackBossLevelStart(int level, int levelId, LevelMetaData metaData)
    {
        if (Tracking.Instance is not { } tracking) return;
        Debug(tracking, "TrackBossLevelStart", level, levelId, metaData);
        // The shared start event gets the level type instead of the metadata, which here reaches
        // only the debug line.
        tracking.TrackLevelStart(level, levelId, false, BossLevel.LevelType,
            [new Parameter("boosters_selected", BoosterTrackingExtensions.GetSelectedBoosters())]);
    }

    public static void TrackBossLevelRetry(int level, int levelId, LevelMetaData metaData)
    {
        if (Tracking.Instance is not { } tracking) return;
        Debug(tracking, "TrackBossLevelRetry", level, levelId, metaData);
        tracking.TrackLevelRetry(level, levelId, false, metaData);
    }

    public static void TrackBossLevelEnd(int level, int levelId, LevelMetaData metaData)
    {
        if (Tracking.Instance is not { } tracking) return;
        Debug(tracking, "TrackBossLevelEnd", level, levelId, metaData);
        // A boss level's end is reported as a level fail; a win goes through
        // TrackBossLevelComplete.
        tracking.TrackLevelFail(level, levelId, false, metaData, [Consumed()]);
    }

    public static void TrackBossLevelComplete(int level, int levelId, LevelMetaData metaData)
    {
        if (Tracking.Instance is not { } tracking) return;
        Debug(tracking, "TrackBossLevelComplete", level, levelId, metaData);
        tracking.TrackLevelComplete(level, levelId, false, metaData, [Consumed()]);
    }

    /// <summary>
    /// The level is a zero-based slot index, raised by one in both outputs: slot 0 is sent as 1,
    /// and −1, off the slots, as 0.
    /// </summary>
    public static void TrackBossLevelPopupEvent(int level, bool accepted)
    {
        if (Tracking.Instance is not { } tracking) return;
        tracking.Track(
            t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "TrackBossLevelPopupEvent : {0}, {1}, ", level + 1, accepted)),
            t => t.LogFirebaseEvent(1, "boss_level_popup", [new Parameter("level", level + 1), new Parameter("accepted", accepted ? "True" : "False")]));
    }

    private static Parameter Consumed() => new("boosters_consumed", BoosterTrackingExtensions.GetConsumedInLevelBoosters());

    /// <summary>
    /// Raises both indexes by one for reading only, so slot 0 with asset 4 logs as "1, 5" while the
    /// shared events receive 0 and 4.
    /// </summary>
    private static void Debug(ITracking tracking, string name, int level, int levelId, LevelMetaData metaData) =>
        tracking.Track(t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0} : {1}, {2}, {3}, ", name, level + 1, levelId + 1, metaData)));
}
