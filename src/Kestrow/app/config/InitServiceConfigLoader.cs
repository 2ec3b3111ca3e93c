using Kestrow.Views.AssetCatalog;

namespace Kestrow.App.Config;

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
