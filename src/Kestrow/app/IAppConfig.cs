using Varnix.CodeGeneration;

/// <summary>The app configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("AppConfig"), ScriptableConfig]
public interface IAppConfig
{
}
