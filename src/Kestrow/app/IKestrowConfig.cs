using Varnix.CodeGeneration;

/// <summary>The Kestrow configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("KestrowConfig"), ScriptableConfig]
public interface IKestrowConfig
{
}
