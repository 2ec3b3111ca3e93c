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
        InitializeCrashlytics(gdprAnalytics != GdprStatus.OptOut);
        Logger.Info("Firebase Modules initialized");
    }

    /// <summary>Crash reports are collected only with consent, and only then carry the device's identifier.</summary>
    public static void InitializeCrashlytics(bool consent)
    {
        Crashlytics.IsCrashlyticsCollectionEnabled = consent;
        if (consent) Crashlytics.SetUserId(ApplicationInfo.DeviceUniqueIdentifier);
    }
}
