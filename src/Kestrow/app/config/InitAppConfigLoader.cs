using Kestrow.Views.AssetCatalog;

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
