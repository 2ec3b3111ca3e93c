using Varnix.CodeGeneration;

/// <summary>The event levels configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("EventLevelsConfig"), PrefabConfig]
public interface IEventLevelsConfig
{
}
