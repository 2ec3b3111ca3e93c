using Varnix.CodeGeneration;

/// <summary>The game configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("GameConfig"), PrefabConfig]
public interface IGameConfig
{
}
