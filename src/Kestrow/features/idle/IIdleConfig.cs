using Varnix.CodeGeneration;

/// <summary>The idle configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("IdleConfig"), PrefabConfig]
public interface IIdleConfig
{
}
