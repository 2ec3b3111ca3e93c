using Varnix.CodeGeneration;

/// <summary>The lighting configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("LightingConfig"), PrefabConfig]
public interface ILightingConfig
{
}
