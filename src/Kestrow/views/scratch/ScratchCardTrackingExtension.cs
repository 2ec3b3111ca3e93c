using Kestrow.Services.Analytics;

namespace Kestrow.Views.Scratch;

/// <summary>The report of the end of the scratch card's demonstration.</summary>
public static class ScratchCardTrackingExtension
{
    public static void TrackScratchTutorialComplete(this ITracking tracking, string details) =>
        tracking.Track(
            t => t.Logger.Debug("TrackScratchTutorialComplete : " + details),
            t => t.LogFirebaseEvent(1, "tutorial_complete_scratch_card", "details", details));
}
