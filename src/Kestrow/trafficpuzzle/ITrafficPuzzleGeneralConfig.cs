using Varnix.CodeGeneration;

/// <summary>The traffic puzzle general configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("TrafficPuzzleGeneralConfig"), ScriptableConfig]
public interface ITrafficPuzzleGeneralConfig
{
}
