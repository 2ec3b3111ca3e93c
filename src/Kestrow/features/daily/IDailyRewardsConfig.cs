using Varnix.CodeGeneration;

/// <summary>The daily rewards configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("DailyRewardsConfig"), ScriptableConfig]
public interface IDailyRewardsConfig
{
}
