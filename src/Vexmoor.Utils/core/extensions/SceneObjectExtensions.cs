using Platform.Scene;

namespace Vexmoor.Utils.Extensions;

/// <summary>Scene object operations that ignore missing (null or destroyed) objects.</summary>
public static class GameObjectExtensions
{
    /// <summary>Detaches the object from its parent, keeping its world placement unless told otherwise.</summary>
    public static void RemoveParent(this SceneObject gameObject, bool worldPositionStays = true) =>
        gameObject.Transform.SetParent(null, worldPositionStays);

    public static void DestroyGameObject(this SceneObject? gameObject)
    {
        if (gameObject is { IsDestroyed: false }) gameObject.Destroy();
    }
}

/// <summary>Component operations that ignore missing (null or destroyed) objects.</summary>
public static class ComponentExtensions
{
    /// <summary>Destroys the component's scene object.</summary>
    public static void DestroyGameObject(this SceneComponent? component)
    {
        if (component is { IsDestroyed: false }) component.SceneObject.DestroyGameObject();
    }
}
