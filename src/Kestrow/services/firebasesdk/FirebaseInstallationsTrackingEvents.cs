
/*
 * Holds the event name under which TrackFirebaseInstallationsId logs the installation id.
 */
namespace Kestrow.Services.FirebaseSdk;

public static class FirebaseInstallationsTrackingEvents
{
    public const string FirebaseInstallationsId = "fid";
}
