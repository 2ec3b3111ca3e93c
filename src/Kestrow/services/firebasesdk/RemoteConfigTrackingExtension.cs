/*
 * Turns A/B test and remote-configuration changes into analytics events. Each method hands
 * ITracking.Track two callbacks: one writes a debug line, the other calls LogFirebaseEvent with
 * names from RemoteConfigTrackingEvents.
 */
using Kestrow.Services.Analytics;

namespace Kestrow.Services.FirebaseSdk;

public static class RemoteConfigTrackingExtension
{
    public static void TrackAbTestStart(this ITracking tracking, string id, string group) =>
        tracking.Track(
            t => t.Logger.Debug("TrackAbTestStart"),
            t => t.LogFirebaseEvent(1, RemoteConfigTrackingEvents.AbTestStart,
                [new Parameter(RemoteConfigTrackingEvents.ParameterAbTestExperiment, id), new Parameter(RemoteConfigTrackingEvents.ParameterAbTestGroup, group)]));

    /// <summary>
    /// Takes the same id and group parameters as TrackAbTestStart, so both events of a test can be
    /// matched by them.
    /// </summary>
    public static void TrackAbTestEnd(this ITracking tracking, string id, string group) =>
        tracking.Track(
            t => t.Logger.Debug("TrackAbTestEnd"),
            t => t.LogFirebaseEvent(1, RemoteConfigTrackingEvents.AbTestEnd,
                [new Parameter(RemoteConfigTrackingEvents.ParameterAbTestExperiment, id), new Parameter(RemoteConfigTrackingEvents.ParameterAbTestGroup, group)]));

    /// <summary>
    /// The caller decides the changed flag; the two values are not compared here. An unchanged
    /// value is still passed on, for example "5" after "5" with has_changed "false".
    /// </summary>
    public static void TrackRemoteConfigChanged(this ITracking tracking, string name, string value, string previousValue, bool changed) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format("{0} name={1}, value={2}, previousValue={3}, changed={4}", "TrackRemoteConfigChanged", name, value, previousValue, changed)),
            t => t.LogFirebaseEvent(1, RemoteConfigTrackingEvents.RemoteConfigValue,
            [
                new Parameter(RemoteConfigTrackingEvents.ParameterName, name),
                new Parameter(RemoteConfigTrackingEvents.ParameterValue, value),
                new Parameter(RemoteConfigTrackingEvents.ParameterPreviousValue, previousValue),
                new Parameter(RemoteConfigTrackingEvents.ParameterHasChanged, changed ? "true" : "false"),
            ]));
}
