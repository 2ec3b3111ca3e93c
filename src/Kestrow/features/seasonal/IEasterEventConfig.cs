using Varnix.CodeGeneration;

/// <summary>The Easter event configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("EasterEventConfig"), ScriptableConfig]
public interface IEasterEventConfig
{
}
