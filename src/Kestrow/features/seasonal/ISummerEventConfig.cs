using Varnix.CodeGeneration;

/// <summary>The summer event configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("SummerEventConfig"), ScriptableConfig]
public interface ISummerEventConfig
{
}
