using Varnix.CodeGeneration;

/// <summary>The session-based interstitials configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("SessionBasedIntersConfig"), ScriptableConfig]
public interface ISessionBasedIntersConfig
{
}
