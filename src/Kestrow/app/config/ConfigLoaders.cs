using Kestrow.App.Runtime;
using Kestrow.Services.Privacy;
using Kestrow.Views.AssetCatalog;
using Platform.Logging;

namespace Kestrow.App.Config;

/// <summary>Puts the app configuration, referenced from the asset catalogs, on the Config context (once per process).</summary>
public static class InitAppConfigLoader
{
    public static void Initialize(ConfigContext configContext)
    {
        var reference = configContext.addressableAssetsCatalog.Value.Configs.AppConfigRef
            ?? throw new InvalidOperationException("The asset catalogs name no app configuration.");
        var config = Assets.LoadAssetReference<ScriptableAppConfig>(reference, out _);
        config.ApplySecrets(ServiceSecrets.Current);
        configContext.SetAppConfig(config);
    }
}

/// <summary>Puts the shipped "Service Config Android" on the Config context, with its credentials from the settings.</summary>
public static class InitServiceConfigLoader
{
    public const string AssetName = "Service Config Android";

    public static void Initialize(Contexts contexts)
    {
        var config = Assets.Load<ScriptableServiceConfig>(false, AssetName)
            ?? throw new InvalidOperationException($"The service configuration \"{AssetName}\" is missing.");
        config.ApplySecrets(ServiceSecrets.Current);
        contexts.config.SetServiceConfig(config);
    }
}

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

/// <summary>The engine's crash reporter: user metadata by key, added to every report (the desktop log holds the reports).</summary>
public static class EngineCrashReporter
{
    private static readonly Dictionary<string, string> Metadata = new();

    public static IReadOnlyDictionary<string, string> UserMetadata => Metadata;

    public static void SetUserMetadata(string key, string value) => Metadata[key] = value;
}
