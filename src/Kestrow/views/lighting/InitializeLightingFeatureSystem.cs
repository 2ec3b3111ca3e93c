using Kestrow.App.Config;
using Varnix;

namespace Kestrow.Views.Lighting;

/// <summary>
/// Puts the game's lighting configuration "Kestrow Lighting Config" on the Config context at initialisation; an
/// asset that is missing or cannot be read is logged and the game's own lighting values apply.
/// </summary>
public sealed class InitializeLightingFeatureSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "Kestrow Lighting Config";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializeLightingFeatureSystem));

    public void Initialize() => contexts.config.ReplaceLightingConfig(ShippedConfigs.LoadOrDefault<PrefabLightingConfig>(ConfigName, Logger));
}
