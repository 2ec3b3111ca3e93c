/*
 * Gives trackers a one-call way to report an opened deep link, fixing the event and parameter
 * names passed to TrackOpen.
 */
using Kestrow.Services.Analytics;
using Kestrow.Services.Shared;

namespace Kestrow.Services.DynamicLinks;

public static class FirebaseTrackingExtension
{
    public static void TrackDeeplinkOpen(this ITracking tracking, string linkId) =>
        tracking.TrackOpen("TrackDeeplinkOpen - linkId", FireabseTrackingEvents.DeeplinkOpen, FireabseTrackingEvents.ParameterDeeplinkId, linkId);
}
