
/*
 * Pairs a scene's path with whether loading makes it active.
 */
namespace Vexmoor.Utils.Scenes;

public interface ISceneCollectionEntry
{
    string ScenePath { get; }
    bool LoadAsActive { get; }
}
