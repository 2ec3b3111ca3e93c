using Varnix;

/// <summary>
/// Puts the game's lighting configuration "Kestrow Lighting Config" on the Config context at initialisation; an
/// asset that is missing or cannot be read is logged and the game's own lighting values apply.
/// </summary>
public sealed class InitializeLightingFeatureSystem : IInitializeSystem
{
    public const string ConfigName = "Kestrow Lighting Config";

    private static readonly NLog.Logger Logger = Platform.Logging.Log.For(nameof(InitializeLightingFeatureSystem));

    private readonly Contexts _contexts;

    public InitializeLightingFeatureSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        if (Assets.Load<PrefabLightingConfig>(true, ConfigName) is { } config)
            _contexts.config.ReplaceLightingConfig(config);
        else
        {
            Logger.Error($"The lighting config \"{ConfigName}\" is missing or unreadable: the game's own lighting values apply.");
            _contexts.config.ReplaceLightingConfig(new PrefabLightingConfig());
        }
    }
}

/// <summary>
/// Puts the game's physics configuration "Kestrow Physics Config" on the Config context at initialisation; an asset
/// that is missing or cannot be read is logged and the game's own physics values apply.
/// </summary>
public sealed class InitializePhysicsFeatureSystem : IInitializeSystem
{
    public const string ConfigName = "Kestrow Physics Config";

    private static readonly NLog.Logger Logger = Platform.Logging.Log.For(nameof(InitializePhysicsFeatureSystem));

    private readonly Contexts _contexts;

    public InitializePhysicsFeatureSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        if (Assets.Load<PrefabPhysicsConfig>(true, ConfigName) is { } config)
            _contexts.config.ReplacePhysicsConfig(config);
        else
        {
            Logger.Error($"The physics config \"{ConfigName}\" is missing or unreadable: the game's own physics values apply.");
            _contexts.config.ReplacePhysicsConfig(new PrefabPhysicsConfig());
        }
    }
}
