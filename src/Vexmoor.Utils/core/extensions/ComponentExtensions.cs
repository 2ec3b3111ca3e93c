using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Extensions;

/// <summary>Component operations that ignore missing (null or destroyed) objects.</summary>
public static class ComponentExtensions
{
    /// <summary>The rectangle transform of the component's object; an invalid-cast error for an object without one.</summary>
    public static RectTransform GetRectTransform(this SceneComponent component) => component.SceneObject.GetRectTransform();

    public static void DestroyComponent(this SceneComponent? obj) => obj.DestroyObject();

    public static void DestroyComponentImmediate(this SceneComponent? obj) => obj.DestroyObjectImmediate();

    /// <summary>Destroys the component's scene object.</summary>
    public static void DestroyGameObject(this SceneComponent? component)
    {
        if (component is { IsDestroyed: false }) component.SceneObject.DestroyObject();
    }

    public static void DestroyGameObjectImmediate(this SceneComponent? component) => component.DestroyGameObject();
}
