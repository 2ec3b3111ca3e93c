using Kestrow;
using Kestrow.Services.FirebaseSdk;

namespace Vexmoor.Utils.RemoteConfigs;

/// <summary>Typed reads of remote values; a missing key logs the standard line and leaves the value.</summary>
public static class RemoteConfigUtils
{
    public static bool TryGetConfig(string key, out ConfigValue configValue)
    {
        var config = Contexts.sharedInstance.config;
        configValue = null!;
        return config.hasRemoteConfigValues && config.remoteConfigValues.Value.TryGetValue(key, out configValue!);
    }

    public static void Update(string key, ref float value) => Read(key, ref value, v => (float)v.DoubleValue);
    public static void Update(string key, ref double value) => Read(key, ref value, v => v.DoubleValue);
    public static void Update(string key, ref bool value) => Read(key, ref value, v => v.BooleanValue);
    public static void Update(string key, ref string value) => Read(key, ref value, v => v.StringValue);
    public static void Update(string key, ref long value) => Read(key, ref value, v => v.LongValue);

    /// <summary>The 64-bit reading narrowed to its low 32 bits, as the remote values have always been read.</summary>
    public static void Update(string key, ref int value) => Read(key, ref value, v => unchecked((int)v.LongValue));

    public static void LogError(string key) =>
        Platform.Logging.EngineLog.Error(key + " could not be loaded from Firebase. Did you update RemoteConfig in the Firebase dashboard?");

    private static void Read<T>(string key, ref T value, Func<ConfigValue, T> read)
    {
        if (TryGetConfig(key, out var remote)) value = read(remote);
        else LogError(key);
    }
}
