using Varnix.CodeGeneration;

/// <summary>The Kestrow skins configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("KestrowSkinsConfig"), ScriptableConfig]
public interface IKestrowSkinsConfig
{
}
