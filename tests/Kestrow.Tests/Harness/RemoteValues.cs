using Kestrow.App.Config;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Tests.Harness;

/// <summary>Remote values arriving while the app runs, applied to the app configuration at once.</summary>
public static class RemoteValues
{
    public static void ApplyToApp(AppHarness app, params (string Key, string Value)[] values)
    {
        app.Contexts.config.ReplaceRemoteConfigValues(values.ToDictionary(v => v.Key, v => new ConfigValue(v.Value, ValueSource.RemoteValue)));
        ((ScriptableAppConfig)app.Contexts.config.app).Update();
    }

    /// <summary>Remote values as texts in the remote-configuration file of a data folder, for the next boot on it.</summary>
    public static void WriteTo(string dataDirectory, params (string Key, string Value)[] values)
    {
        var file = new System.Text.Json.Nodes.JsonObject();
        foreach (var (key, value) in values) file[key] = value;
        File.WriteAllText(Path.Combine(dataDirectory, FeatureSwitches.RemoteConfigFile), file.ToJsonString());
    }
}
