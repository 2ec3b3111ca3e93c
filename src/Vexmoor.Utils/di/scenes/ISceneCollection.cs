
/*
 * Gives RuntimeSceneLoader the ordered scenes to load or unload together.
 */
namespace Vexmoor.Utils.Scenes;

public interface ISceneCollection
{
    IReadOnlyList<ISceneCollectionEntry> SceneEntries { get; }
}
