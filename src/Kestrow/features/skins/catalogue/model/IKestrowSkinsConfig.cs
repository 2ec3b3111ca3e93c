/*
 * Exposes the skin catalogue as one array per kind, so callers get concrete record types without
 * casting. InitializeSkinFeatureSystem loads the asset named here and publishes a copy as
 * SkinsConfig.
 */
using Kestrow.App.Config;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>The catalogue's typed arrays; nothing in this game puts one on the Config context.</summary>
[Config, Unique, ComponentName("KestrowSkinsConfig"), ShippedConfig("Kestrow SkinsConfig", Order = 200, LoadedBy = typeof(InitializeSkinFeatureSystem))]
public interface IKestrowSkinsConfig
{
    CarSkinData[] CarSkins { get; }
    EnvironmentSkinData[] EnvironmentSkins { get; }
    MovingObstacleSkinData[] MovingObstacleSkins { get; }
    TrailsSkinData[] TrailSkins { get; }
    ExitSkinData[] ExitSkins { get; }
    /// <summary>
    /// Four kinds have a second, scriptable array; exit skins have only the one above.
    /// </summary>
    ScriptableCarSkinData[] ScriptableCarSkins { get; }
    ScriptableEnvironmentSkinData[] ScriptableEnvironmentSkins { get; }
    ScriptableTrailSkinData[] ScriptableTrailSkins { get; }
    ScriptableMovingObstacleSkinData[] ScriptableMovingObstacleSkins { get; }
}
