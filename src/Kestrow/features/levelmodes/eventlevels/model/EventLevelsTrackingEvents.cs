
/*
 * Holds the names under which the event-level series' analytics events are sent;
 * EventLevelsTrackingExtension passes them to the app-events interface as they stand, so changing
 * a value renames the event.
 */
namespace Kestrow.Features.LevelModes.EventLevels.Model;

public static class EventLevelsTrackingEvents
{
    public const string EventLevelStart = "timetrial_start";
    public const string EventLevelContinue = "timetrial_continue";
    public const string EventLevelHighest = "timetrial_highest";
    public const string EventLevelComplete = "event_complete";
    public const string EventLevelFail = "event_fail";
    public const string EventLevelRetry = "event_retry";
    public const string EventLevelRestart = "event_restart";
}
