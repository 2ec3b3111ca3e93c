using Kestrow.Services.Analytics;
using Platform.Logging;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>
/// Start-up of the installations service: reads the installation id once, logs it and reports it ("fid"). It runs
/// beside the rest of the start-up; a failure ends this routine alone and surfaces as an unhandled error.
/// </summary>
public static class InitializeFirebaseInstallationsLoader
{
    private static readonly Logger Logger = Log.For(nameof(InitializeFirebaseInstallationsLoader));

    public static void Initialize(bool firebaseInitialized) => Ostrane.Features.Shared.Extensions.AsyncExtensions.FireAndForget(Run(firebaseInitialized));

    /// <summary>Reports the installation id; the token is not used.</summary>
    public static void TrackFid(string fid, string? ftoken) => Tracking.Instance?.TrackFirebaseInstallationsId(fid, ftoken);

    private static async Task Run(bool firebaseInitialized)
    {
        if (!firebaseInitialized)
        {
            Logger.Error("Could not initialize Firebase Installations due to failed Firebase initialization");
            return;
        }
        var id = await FirebaseInstallations.DefaultInstance.GetIdAsync();
        Logger.Info("Firebase Installations id: " + id);
        TrackFid(id, null);
    }
}
