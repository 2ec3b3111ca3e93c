using Varnix.CodeGeneration;

/// <summary>The damage car configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("DamageCarConfig"), PrefabConfig]
public interface IDamageCarConfig
{
}
