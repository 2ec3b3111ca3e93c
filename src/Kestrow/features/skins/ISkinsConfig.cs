using Varnix.CodeGeneration;

/// <summary>The skins configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("SkinsConfig")]
public interface ISkinsConfig
{
}
