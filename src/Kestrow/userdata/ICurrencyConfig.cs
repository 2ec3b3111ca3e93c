using Varnix.CodeGeneration;

/// <summary>The currency configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("CurrencyConfig"), PrefabConfig]
public interface ICurrencyConfig
{
}
