using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Utils.Extensions;

/// <summary>Scene object operations: reparenting, component lookup with creation and UI group settings.</summary>
public static class GameObjectExtensions
{
    /// <summary>The object's rectangle transform; an invalid-cast error for an object that has none (a plain transform).</summary>
    public static RectTransform GetRectTransform(this SceneObject gameObject) =>
        gameObject.GetComponent<RectTransform>() ??
        throw new InvalidCastException($"'{gameObject.Name}' has a plain transform, not a rectangle transform.");

    public static void SetActive(this IReadOnlyList<SceneObject> gameObjects, bool active)
    {
        for (var i = 0; i < gameObjects.Count; i++) gameObjects[i].SetActive(active);
    }

    public static void SetGameObjectsActive(this IReadOnlyList<SceneObject> gameObjects, bool active) => gameObjects.SetActive(active);

    public static bool TryGetComponentInParent<T>(this SceneObject gameObject, out T? component) where T : class
    {
        component = gameObject.GetComponentInParent<T>();
        return component is not null;
    }

    /// <summary>Reparents under <paramref name="parent"/>'s transform; a missing parent detaches the object.</summary>
    public static void SetParent(this SceneObject gameObject, SceneObject? parent, bool worldPositionStays = true) =>
        gameObject.Transform.SetParent(parent.Null()?.Transform, worldPositionStays);

    public static void SetParent(this SceneObject gameObject, Transform? parent, bool worldPositionStays = true) =>
        gameObject.Transform.SetParent(parent, worldPositionStays);

    /// <summary>Detaches the object from its parent, keeping its world placement unless told otherwise.</summary>
    public static void RemoveParent(this SceneObject gameObject, bool worldPositionStays = true) =>
        gameObject.Transform.SetParent(null, worldPositionStays);

    /// <summary>Detaches the object keeping its world placement, then destroys it; a missing object is ignored.</summary>
    public static void RemoveParentAndDestroyGameObject(this SceneObject? gameObject)
    {
        if (gameObject is not { IsDestroyed: false }) return;
        gameObject.RemoveParent();
        gameObject.DestroyObject();
    }

    public static void DestroyGameObject(this SceneObject? gameObject) => gameObject.DestroyObject();

    public static void DestroyGameObjectImmediate(this SceneObject? gameObject) => gameObject.DestroyObjectImmediate();

    /// <summary>Sets the UI group's interactable flag, adding the group first when the object has none.</summary>
    public static void SetInteractable(this SceneObject gameObject, bool interactable) =>
        gameObject.GetOrAddComponent<CanvasGroup>().Interactable = interactable;

    /// <summary>The UI group's interactable flag; true, without adding a group, when the object has none.</summary>
    public static bool IsInteractable(this SceneObject gameObject) => gameObject.GetComponent<CanvasGroup>()?.Interactable ?? true;

    public static void SetAlpha(this SceneObject gameObject, float alpha) => gameObject.GetOrAddComponent<CanvasGroup>().Alpha = alpha;

    public static void SetIntaractableAndBlocksRaycasts(this SceneObject gameObject, bool interactableAndBlocksRaycasts)
    {
        var group = gameObject.GetOrAddComponent<CanvasGroup>();
        group.Interactable = interactableAndBlocksRaycasts;
        group.BlocksRaycasts = interactableAndBlocksRaycasts;
    }
}
