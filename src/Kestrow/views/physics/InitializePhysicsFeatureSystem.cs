using Kestrow.App.Config;
using Varnix;

namespace Kestrow.Views.Physics;

/// <summary>
/// Puts the game's physics configuration "Kestrow Physics Config" on the Config context at initialisation; an asset
/// that is missing or cannot be read is logged and the game's own physics values apply.
/// </summary>
public sealed class InitializePhysicsFeatureSystem(Contexts contexts) : IInitializeSystem
{
    public const string ConfigName = "Kestrow Physics Config";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(InitializePhysicsFeatureSystem));

    public void Initialize() => contexts.config.ReplacePhysicsConfig(ShippedConfigs.LoadOrDefault<PrefabPhysicsConfig>(ConfigName, Logger));
}
