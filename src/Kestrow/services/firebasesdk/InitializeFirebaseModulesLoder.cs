using Kestrow.App.Runtime;
using Kestrow.Services.Privacy;
using Platform.Logging;

namespace Kestrow.Services.FirebaseSdk;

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
