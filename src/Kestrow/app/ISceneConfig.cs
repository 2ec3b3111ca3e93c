using Varnix.CodeGeneration;

namespace Kestrow.App;

/// <summary>The range of build indices whose scenes are preloaded at start-up; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("SceneConfig"), ScriptableConfig]
public interface ISceneConfig
{
    int StartIndex { get; }

    int EndIndex { get; }
}
