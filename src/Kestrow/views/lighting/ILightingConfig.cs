using Kestrow.App;
using Kestrow.App.Config;
using Platform.UI;
using Platform.World;
using Varnix.CodeGeneration;

namespace Kestrow.Views.Lighting;

/// <summary>The lighting configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("LightingConfig"), PrefabConfig, ShippedConfig("Kestrow Lighting Config", Order = 170, LoadedBy = typeof(InitializeLightingFeatureSystem))]
public interface ILightingConfig
{
    /// <summary>Whether the game's directional light object is placed in the scene.</summary>
    bool UseDirectionalLight { get; }

    Color AmbientColor { get; }

    bool Fog { get; }

    Color FogColor { get; }

    FogMode FogMode { get; }

    float Density { get; }

    float FogStart { get; }

    float FogEnd { get; }
}
