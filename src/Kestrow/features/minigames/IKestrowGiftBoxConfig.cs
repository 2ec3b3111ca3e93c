using Varnix.CodeGeneration;

/// <summary>The Kestrow gift box configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("KestrowGiftBoxConfig"), ScriptableConfig]
public interface IKestrowGiftBoxConfig
{
}
