
namespace Vexmoor.Utils.Scenes;

/// <summary>The asset path of a scene.</summary>
public sealed class SceneReference : ISceneReference
{
    public string scenePath = string.Empty;

    public string ScenePath
    {
        get => scenePath;
        set => scenePath = value;
    }

    public static implicit operator string(SceneReference reference) => reference.ScenePath;
}
