/*
 * Brings up the Firebase parts in steps. InitializeFirebaseLoader.Start has to run first: on
 * success it sets IsFirebaseInitialized and returns true, and the later steps depend on that
 * outcome. The installations step takes it as an argument, while the modules step reads the static
 * flag; both log an error and do nothing more when it is false.
 */
using Kestrow.Services.FirebaseSdk;
using Platform.Core;
using Platform.Logging;

/// <summary>Start-up of the Firebase app: the dependency check, then the default app.</summary>
public static class InitializeFirebaseLoader
{
    private static readonly Logger Logger = Log.For(nameof(InitializeFirebaseLoader));

    /// <summary>
    /// Turns true only once the dependency check has passed; a failed Start leaves it as it was.
    /// </summary>
    public static bool IsFirebaseInitialized { get; private set; }

    static InitializeFirebaseLoader() => ProcessState.Register(typeof(InitializeFirebaseLoader), () => IsFirebaseInitialized = false);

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
        // Reading the property makes sure the default app exists before the flag is set.
        _ = FirebaseApp.DefaultInstance;
        IsFirebaseInitialized = true;
        return true;
    }
}

/// <summary>Start-up of the installations service: logs the installation id.</summary>
public static class InitializeFirebaseInstallationsLoader
{
    private static readonly Logger Logger = Log.For(nameof(InitializeFirebaseInstallationsLoader));

    /// <summary>
    /// Does not wait for the id to be logged; Run is async, so an exception in it ends up in its
    /// task and is not thrown at this call.
    /// </summary>
    public static void Initialize(bool firebaseInitialized) => Ostrane.Features.Shared.Extensions.AsyncExtensions.FireAndForget(Run(firebaseInitialized));

    private static async Task Run(bool firebaseInitialized)
    {
        if (!firebaseInitialized)
        {
            Logger.Error("Could not initialize Firebase Installations due to failed Firebase initialization");
            return;
        }
        var id = await FirebaseInstallations.DefaultInstance.GetIdAsync();
        Logger.Info("Firebase Installations id: " + id);
    }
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
        // Any status other than OptOut allows collection, and the device id is set as user id only
        // in that case.
        var allowed = gdprAnalytics != GdprStatus.OptOut;
        Crashlytics.IsCrashlyticsCollectionEnabled = allowed;
        if (allowed) Crashlytics.SetUserId(ApplicationInfo.DeviceUniqueIdentifier);
        Logger.Info("Firebase Modules initialized");
    }
}
