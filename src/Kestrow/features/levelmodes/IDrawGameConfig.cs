using Varnix.CodeGeneration;

/// <summary>The draw game configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("DrawGameConfig"), ScriptableConfig]
public interface IDrawGameConfig
{
}
