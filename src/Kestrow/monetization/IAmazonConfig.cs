using Varnix.CodeGeneration;

/// <summary>The Amazon ad-bidding configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("AmazonConfig"), ScriptableConfig]
public interface IAmazonConfig
{
}
