using Kestrow.App.Runtime;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Services.Privacy;
using Platform.Core;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Services.FirebaseSdk;

/// <summary>Start-up of the Firebase app: the dependency check, then the default app.</summary>
public static partial class InitializeFirebaseLoader
{
    private static readonly Logger Logger = Log.For(nameof(InitializeFirebaseLoader));

    /// <summary>True from the first successful check on; a later failed check does not reset it.</summary>
    [ProcessStatic] public static partial bool IsFirebaseInitialized { get; private set; }

    public static async Task<bool> Start()
    {
        Logger.Info("Initialize Firebase");
        var status = await FirebaseApp.CheckAndFixDependenciesAsync();
        if (status != DependencyStatus.Available)
        {
            Logger.Error(string.Format("Could not resolve all Firebase dependencies: {0}", status));
            return false;
        }
        Logger.Debug("Firebase initialized");
        _ = FirebaseApp.DefaultInstance;
        IsFirebaseInitialized = true;
        return true;
    }
}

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

public static class FirebaseInstallationsTrackingEvents
{
    public const string FirebaseInstallationsId = "fid";
}

public static class FirebaseInstallationsTrackingExtension
{
    public static void TrackFirebaseInstallationsId(this ITracking tracking, string id, string? token) =>
        tracking.Track(
            t => t.Logger.Debug("TrackFirebaseInstallationsId"),
            t => t.LogFirebaseEvent(1, FirebaseInstallationsTrackingEvents.FirebaseInstallationsId, "id", id));
}

/// <summary>Start-up of crash reporting: collection follows the analytics consent.</summary>
public static class InitializeFirebaseModulesLoder
{
    private static readonly Logger Logger = Log.For(nameof(InitializeFirebaseModulesLoder));

    public static void Initialize(GdprStatus gdprAnalytics)
    {
        Logger.Info("Initialize Firebase Modules");
        if (!InitializeFirebaseLoader.IsFirebaseInitialized)
        {
            Logger.Error("Could not initialize Firebase Module due to failed Firebase initialization");
            return;
        }
        var allowed = gdprAnalytics != GdprStatus.OptOut;
        Crashlytics.IsCrashlyticsCollectionEnabled = allowed;
        if (allowed) Crashlytics.SetUserId(ApplicationInfo.DeviceUniqueIdentifier);
        Logger.Info("Firebase Modules initialized");
    }
}
