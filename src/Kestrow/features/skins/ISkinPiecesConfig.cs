using Varnix.CodeGeneration;

/// <summary>The skin pieces configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("SkinPiecesConfig"), PrefabConfig]
public interface ISkinPiecesConfig
{
}
