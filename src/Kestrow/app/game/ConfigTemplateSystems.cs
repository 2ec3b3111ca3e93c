using Varnix;

/// <summary>Puts the game's lighting configuration "Kestrow Lighting Config" on the Config context at initialisation.</summary>
public sealed class InitializeLightingFeatureSystem : IInitializeSystem
{
    public const string ConfigName = "Kestrow Lighting Config";

    private readonly Contexts _contexts;

    public InitializeLightingFeatureSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        if (Assets.Load<PrefabLightingConfig>(true, ConfigName) is { } config) _contexts.config.ReplaceLightingConfig(config);
    }
}

/// <summary>Puts the game's physics configuration "Kestrow Physics Config" on the Config context at initialisation.</summary>
public sealed class InitializePhysicsFeatureSystem : IInitializeSystem
{
    public const string ConfigName = "Kestrow Physics Config";

    private readonly Contexts _contexts;

    public InitializePhysicsFeatureSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        if (Assets.Load<PrefabPhysicsConfig>(true, ConfigName) is { } config) _contexts.config.ReplacePhysicsConfig(config);
    }
}
