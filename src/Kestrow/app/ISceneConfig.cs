using Varnix.CodeGeneration;

/// <summary>The scene configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("SceneConfig"), ScriptableConfig]
public interface ISceneConfig
{
}
