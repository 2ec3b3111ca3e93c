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
