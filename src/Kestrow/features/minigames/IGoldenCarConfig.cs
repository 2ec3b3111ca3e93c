using Varnix.CodeGeneration;

/// <summary>The golden car configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("GoldenCarConfig"), PrefabConfig]
public interface IGoldenCarConfig
{
}
