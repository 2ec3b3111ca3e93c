
/*
 * Immutable path and active flag, which SceneGroup creates for each usable entry.
 */
namespace Vexmoor.Utils.Scenes;

public readonly struct SceneCollectionEntry(string scenePath, bool loadAsActive) : ISceneCollectionEntry
{
    public string ScenePath { get; } = scenePath;
    public bool LoadAsActive { get; } = loadAsActive;
}
