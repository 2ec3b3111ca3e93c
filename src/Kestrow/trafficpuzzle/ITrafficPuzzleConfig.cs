using Varnix.CodeGeneration;

/// <summary>The traffic puzzle configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("TrafficPuzzleConfig"), ScriptableConfig]
public interface ITrafficPuzzleConfig
{
}
