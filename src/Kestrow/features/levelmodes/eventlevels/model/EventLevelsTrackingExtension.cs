/*
 * Turns moments of the event-level series into app events. Each method hands the ITracking it
 * extends a callback that logs one event, named in EventLevelsTrackingEvents, and the callback's
 * own argument goes unused. Levels come in counted from 0 and go out counted from 1.
 */
using System.Globalization;
using Kestrow.Levels.Data.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FacebookSdk;

namespace Kestrow.Features.LevelModes.EventLevels.Model;

/// <summary>The event-level series' analytics, sent to the app-events interface with every parameter as text.</summary>
public static class EventLevelsTrackingExtension
{
    public static void TrackEventLevelStart(this ITracking tracking) => tracking.Track(_ => FB.LogAppEvent(EventLevelsTrackingEvents.EventLevelStart));

    public static void TrackEventLevelContinue(this ITracking tracking) => tracking.Track(_ => FB.LogAppEvent(EventLevelsTrackingEvents.EventLevelContinue));

    /// <summary>
    /// Level 0 is sent as "1", the number the HUD's level counter shows for it.
    /// </summary>
    public static void TrackEventLevelHighest(this ITracking tracking, int level) =>
        tracking.Track(_ => FB.LogAppEvent(EventLevelsTrackingEvents.EventLevelHighest, null, new Dictionary<string, object> { ["level"] = Text(level + 1) }));

    public static void TrackEventLevelRetry(this ITracking tracking, int level, LevelMetaData metaData)
    {
        // Built once, outside the callback, so the debug line and the event carry the same texts.
        // StartEventLevelsSystem adds one to Retries at each start, so one is taken off here: a
        // count of 3 is sent as "2".
        var parameters = new Dictionary<string, object>
        {
            ["level"] = Text(level + 1),
            ["duration"] = metaData.Duration.ToString("N2", CultureInfo.CurrentCulture),
            ["fails"] = Text(metaData.Fails),
            ["retries"] = Text(metaData.Retries - 1),
        };
        tracking.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}({1}, {2}, {3}, {4})", nameof(TrackEventLevelRetry),
            parameters["level"], parameters["duration"], parameters["fails"], parameters["retries"]));
        tracking.Track(_ => FB.LogAppEvent(EventLevelsTrackingEvents.EventLevelRetry, null, parameters));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
