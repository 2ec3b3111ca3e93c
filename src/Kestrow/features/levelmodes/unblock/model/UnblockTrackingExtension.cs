/*
 * Forwards rescue level starts, wins, failures and retries to the shared level tracking, and
 * builds the offer's own event itself. Callers hand in the tracking service, and with a null one
 * each call does nothing, so they need no check of their own. Level and shown level pass through
 * unchanged; the offer event alone shifts its level. No state is kept here.
 */
using System.Globalization;
using Kestrow.Levels.Data.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Features.LevelModes.Unblock.Model;

/// <summary>
/// The rescue level events: the game's level events (never reused) with the asset index as the level and the
/// rescue number as the shown level, and the offer's own "free_bus_level_popup".
/// </summary>
public static class UnblockTrackingExtension
{
    public static void TrackUnblockLevelStart(ITracking? tracking, int level, int shownLevel, LevelMetaData metaData)
    {
        // A start passes the mode's level type where the other three level events pass the level's
        // record.
        if (tracking is not null) LevelTrackingExtension.TrackLevelStart(tracking, level, shownLevel, false, UnblockLevel.LevelType);
    }

    public static void TrackUnblockLevelComplete(ITracking? tracking, int level, int shownLevel, LevelMetaData metaData)
    {
        if (tracking is not null) LevelTrackingExtension.TrackLevelComplete(tracking, level, shownLevel, false, metaData);
    }

    public static void TrackUnblockLevelFail(ITracking? tracking, int level, int shownLevel, LevelMetaData metaData)
    {
        if (tracking is not null) LevelTrackingExtension.TrackLevelFail(tracking, level, shownLevel, false, metaData);
    }

    public static void TrackUnblockLevelRetry(ITracking? tracking, int level, int shownLevel, LevelMetaData metaData)
    {
        if (tracking is not null) LevelTrackingExtension.TrackLevelRetry(tracking, level, shownLevel, false, metaData);
    }

    public static void TrackUnblockLevelPopupEvent(ITracking? tracking, int level, bool accepted)
    {
        // The offer event carries level + 1: an argument of 7 is logged and sent as 8.
        var n = level + 1;
        // The answer travels as text, the same for the log and the event, not as a boolean.
        var flag = accepted ? "True" : "False";
        tracking?.Track(
            t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "TrackUnblockLevelPopupEvent : {0}, {1}, ", n, flag)),
            t => t.LogFirebaseEvent(1, "free_bus_level_popup", [new Parameter("level", n), new Parameter("accepted", flag)]));
    }
}
