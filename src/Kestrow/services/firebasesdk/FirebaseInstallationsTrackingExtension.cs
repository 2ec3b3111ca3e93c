/*
 * Reports the installation id through two callbacks given to Track: a debug line that leaves the
 * id out, and a Firebase event that carries it.
 */
using Kestrow.Services.Analytics;

namespace Kestrow.Services.FirebaseSdk;

public static class FirebaseInstallationsTrackingExtension
{
    public static void TrackFirebaseInstallationsId(this ITracking tracking, string id, string? token) =>
        tracking.Track(
            t => t.Logger.Debug("TrackFirebaseInstallationsId"),
            t => t.LogFirebaseEvent(1, FirebaseInstallationsTrackingEvents.FirebaseInstallationsId, "id", id));
}
