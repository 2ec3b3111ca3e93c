/*
 * Forwards activation to a scene object and reports it as null once destroyed, even though the
 * reference remains.
 */
using Platform.Scene;

namespace Vexmoor.Utils.UI;

public sealed class EngineSceneObjectFacade(SceneObject sceneObject) : ISceneObjectFacade
{
    public bool IsNull => sceneObject.IsDestroyed;

    public void SetActive(bool active) => sceneObject.SetActive(active);
}
