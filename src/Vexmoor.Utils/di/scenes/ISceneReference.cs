
/*
 * Identifies a scene by path; RuntimeSceneLoader uses only the file name.
 */
namespace Vexmoor.Utils.Scenes;

public interface ISceneReference
{
    string ScenePath { get; }
}
