using Varnix.CodeGeneration;

/// <summary>The daily bonus configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("DailyBonusConfig"), PrefabConfig]
public interface IDailyBonusConfig
{
}
