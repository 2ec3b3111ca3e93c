using System.Text.Json.Serialization;

namespace Vexmoor.Utils.Scenes;

/// <summary>The asset path of a scene.</summary>
public sealed class SceneReference : ISceneReference, IJsonOnSerializing, IJsonOnDeserialized
{
    public string scenePath = string.Empty;

    public string ScenePath
    {
        get => scenePath;
        set => scenePath = value;
    }

    public static implicit operator string(SceneReference reference) => reference.ScenePath;

    // The path is stored as it stands; nothing to prepare before writing or to fix up after reading.
    public void OnSerializing() { }

    public void OnDeserialized() { }
}
