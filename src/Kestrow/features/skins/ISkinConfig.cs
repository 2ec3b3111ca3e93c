using Varnix.CodeGeneration;

/// <summary>The skin configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("SkinConfig"), PrefabConfig]
public interface ISkinConfig
{
}
