using Varnix.CodeGeneration;

/// <summary>The Christmas event configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("XMasEventConfig"), ScriptableConfig]
public interface IXMasEventConfig
{
}
