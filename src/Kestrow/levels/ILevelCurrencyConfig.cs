using Varnix.CodeGeneration;

/// <summary>The level currency configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("LevelCurrencyConfig"), PrefabConfig]
public interface ILevelCurrencyConfig
{
}
