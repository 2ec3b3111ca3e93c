using Kestrow.App.Config;
using Platform.Logging;
using Varnix;

namespace Kestrow.Monetization.Ads;

/// <summary>Puts the shipped "SessionBasedInters Config" on the Config context (the game's own values when it is missing).</summary>
public sealed class InitializeSessionBasedIntersSystem(Contexts contexts) : IInitializeSystem
{
    public const string AssetName = "SessionBasedInters Config";

    private static readonly Logger Logger = Log.For(nameof(InitializeSessionBasedIntersSystem));

    public void Initialize()
    {
        if (contexts.config.hasSessionBasedIntersConfig) return;
        contexts.config.SetSessionBasedIntersConfig(ShippedConfigs.LoadOrDefault<ScriptableSessionBasedIntersConfig>(AssetName, Logger));
    }
}
