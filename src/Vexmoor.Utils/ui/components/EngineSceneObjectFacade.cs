/*
 * Passes activation straight to the wrapped scene object and asks it afresh whether it is
 * destroyed.
 */
using Platform.Scene;

namespace Vexmoor.Utils.UI;

public sealed class EngineSceneObjectFacade(SceneObject sceneObject) : ISceneObjectFacade
{
    private readonly SceneObject _sceneObject = sceneObject;

    public bool IsNull => _sceneObject.IsDestroyed;

    public void SetActive(bool active) => _sceneObject.SetActive(active);
}
