/*
 * Reports use of a named UI element through ITracking.Track, as a debug log line and a Firebase
 * event.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Views.Popups;

/// <summary>The UI-interaction event of tracked buttons and switches.</summary>
public static class UiTrackingExtension
{
    /// <summary>
    /// A null value leaves the "value" parameter out of the event, while an empty string still adds
    /// it.
    /// </summary>
    public static void TrackButtonClicked(this ITracking tracking, string button, string? value = null) =>
        tracking.Track(
            t => t.Logger.Debug("TrackButtonClicked Button: " + button + " Value: " + value),
            t => t.LogFirebaseEvent(1, "gui_interaction", value is null
                ? [new Parameter("gui_element", button)]
                : [new Parameter("gui_element", button), new Parameter("value", value)]));
}
