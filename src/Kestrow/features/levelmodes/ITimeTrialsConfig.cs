using Varnix.CodeGeneration;

/// <summary>The time trials configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("TimeTrialsConfig"), PrefabConfig]
public interface ITimeTrialsConfig
{
}
