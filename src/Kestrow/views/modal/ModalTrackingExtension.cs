using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Views.Modal;

/// <summary>The screen-view event: which screen of which game the player sees.</summary>
public static class ModalTrackingExtension
{
    /// <summary>The analytics service's standard screen-view event and its two parameters.</summary>
    public const string EventScreenView = "screen_view";
    public const string ParameterScreenName = "screen_name";
    public const string ParameterScreenClass = "screen_class";

    public static void TrackScreen(this ITracking tracking, string? game, string screen) =>
        tracking.Track(
            t => t.Logger.Debug("TrackScreen Game: " + game + " Screen: " + screen),
            t => t.LogFirebaseEvent(1, EventScreenView,
            [
                new Parameter(ParameterScreenName, screen),
                new Parameter(ParameterScreenClass, game ?? string.Empty),
            ]));
}
