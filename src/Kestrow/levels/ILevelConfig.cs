using Varnix.CodeGeneration;

/// <summary>The level configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("LevelConfig"), PrefabConfig]
public interface ILevelConfig
{
}
