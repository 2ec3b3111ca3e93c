using Kestrow.App.Runtime;
using Kestrow.Services.Privacy;
using Platform.Logging;

namespace Kestrow.App.Config;

/// <summary>Tells the engine's crash reporter who the user is, unless analytics was refused.</summary>
public static class InitEngineLoader
{
    private static readonly Logger Logger = Log.For(nameof(InitEngineLoader));

    public static void Initialize(GdprStatus gdprAnalytics)
    {
        Logger.Info("Initialize Engine");
        if (gdprAnalytics != GdprStatus.OptOut) EngineCrashReporter.SetUserMetadata("user_id", ApplicationInfo.DeviceUniqueIdentifier);
    }
}
