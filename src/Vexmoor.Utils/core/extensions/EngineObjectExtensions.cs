using Platform.Scene;

namespace Vexmoor.Utils.Extensions;

// An engine object counts as missing when it is null or destroyed; destroy operations ignore missing objects.
// The engine layer destroys at once, so the deferred and the immediate forms end alike.

/// <summary>Null-safe destruction of scene objects and components.</summary>
public static class EngineObjectExtensions
{
    public static void DestroyObject(this SceneObject? obj)
    {
        if (obj is { IsDestroyed: false }) obj.Destroy();
    }

    public static void DestroyObjectImmediate(this SceneObject? obj) => obj.DestroyObject();

    public static void Destroy(this SceneObject? obj) => obj.DestroyObject();

    public static void DestroyImmediate(this SceneObject? obj) => obj.DestroyObject();

    /// <summary>Removes the component from its scene object; a missing component is ignored.</summary>
    public static void DestroyObject(this SceneComponent? obj)
    {
        if (obj is { IsDestroyed: false }) obj.SceneObject.RemoveComponent(obj);
    }

    public static void DestroyObjectImmediate(this SceneComponent? obj) => obj.DestroyObject();
}
