using Vexmoor.Utils.Analytics.Platforms;

namespace Vexmoor.Utils.Analytics.Services;

/// <summary>The platforms every start-up registers: the outside two (or their no-op twins) and the console one.</summary>
public static class AnalyticsPlatformsRegistration
{
    /// <summary>
    /// The outside platforms are the no-op ones in a debug build unless analytics were enabled there; the console
    /// platform is registered in every build. <paramref name="isDebug"/> is whether this is a debug build.
    /// </summary>
    public static void Register(IAnalyticsService service, bool analyticsEnabledOnDebugBuilds, bool isDebug,
        Func<IFirebaseAnalyticsPlatform> events, Func<IAdjustAnalyticsPlatform> attribution)
    {
        var real = !isDebug || analyticsEnabledOnDebugBuilds;
        service.RegisterPlatform(real ? events() : NopFirebaseAnalyticsPlatform.Instance);
        service.RegisterPlatform(real ? attribution() : NopAdjustAnalyticsPlatform.Instance);
        service.RegisterPlatform(ConsoleLogAnalyticsPlatform.Instance);
    }
}
