using Varnix.CodeGeneration;

/// <summary>The unblock configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("UnblockConfig"), ScriptableConfig]
public interface IUnblockConfig
{
}
