
/*
 * Editable input for SceneGroup, which skips it while the reference is null.
 */
namespace Vexmoor.Utils.Scenes;

public sealed class SceneGroupEntry
{
    public SceneReference? SceneReference;
    public bool LoadAsActive;
}
