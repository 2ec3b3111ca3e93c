using Varnix.CodeGeneration;

/// <summary>The service configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("ServiceConfig"), ScriptableConfig]
public interface IServiceConfig
{
}
