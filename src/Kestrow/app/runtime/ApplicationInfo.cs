using Platform.Core;

namespace Kestrow.App.Runtime;

/// <summary>What the platform tells about the application and the device.</summary>
public static class ApplicationInfo
{
    /// <summary>The application identifier the stores and services know the game by.</summary>
    public const string Identifier = "com.kestrow.parking";

    /// <summary>The identifier of the framework's own test app; its revenue thresholds are always asked for region "il".</summary>
    public const string TestApplicationIdentifier = "com.vexmoor.ostrane.testapp";

    public const string Version = "1.0.0";

    /// <summary>The product name the platform reports, as texts show it.</summary>
    public const string ProductName = "Kestrow";

    /// <summary>A stable id of this installation's device, kept in the data folder.</summary>
    public static string DeviceUniqueIdentifier => Services.LocalSdk.StableId("device-id");

    /// <summary>The memory the process may use, in megabytes.</summary>
    public static long SystemMemorySizeMb => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    /// <summary>Seconds since the frame loop started.</summary>
    public static double RealtimeSinceStartup => GameHost.Current?.Time.RealtimeSinceStartup ?? 0;
}
