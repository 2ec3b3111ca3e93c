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
}
