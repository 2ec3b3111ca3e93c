using Varnix.CodeGeneration;

/// <summary>The event levels reward configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("EventLevelsRewardConfig")]
public interface IEventLevelsRewardConfig
{
}
