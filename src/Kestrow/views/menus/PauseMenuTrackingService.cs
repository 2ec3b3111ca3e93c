/*
 * Sends the pause popup's button presses to analytics through an extension on ITracking, which
 * hands Track a callback that logs one event with the action, the duration and the progression
 * passed in.
 */
using Kestrow.Services.Analytics;

namespace Kestrow.Views.Menus;

/// <summary>The "pause_action" event of the pause popup's buttons.</summary>
public static class PauseMenuTrackingService
{
    public static void TrackPauseAction(this ITracking tracking, string actionName, int duration, string progression) =>
        tracking.Track(t => t.LogFirebaseEvent(1, "pause_action",
        [
            new Services.FirebaseSdk.Parameter("action", actionName),
            new Services.FirebaseSdk.Parameter("pause_duration", duration),
            new Services.FirebaseSdk.Parameter("progression", progression),
        ]));
}
