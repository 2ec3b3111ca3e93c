/*
 * Adds TrackRate to ITracking, handing Track two callbacks: one writes a debug line, the other
 * logs the Firebase event.
 */
using Kestrow.Services.Analytics;

namespace Kestrow.Services.Rating;

public static class AppRatingTrackingExtension
{
    public static void TrackRate(this ITracking tracking, string trigger) =>
        tracking.Track(
            t => t.Logger.Debug("TrackRate: " + trigger),
            t => t.LogFirebaseEvent(1, AppRatingTrackingEvents.Rate, AppRatingTrackingEvents.ParameterTrigger, trigger));
}
