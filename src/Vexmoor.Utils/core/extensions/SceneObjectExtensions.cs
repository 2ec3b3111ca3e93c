using System.Diagnostics.CodeAnalysis;
using Platform.Assets;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Optionals;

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

public static class EngineEngineObjectExtensions
{
    /// <summary>The object when it is alive, otherwise a plain null, so null-propagation treats destroyed objects as absent.</summary>
    public static SceneObject? Null(this SceneObject? value) => value is { IsDestroyed: false } ? value : null;

    /// <summary>The component when it is alive, otherwise a plain null.</summary>
    public static T? Null<T>(this T? value) where T : SceneComponent => value is { IsDestroyed: false } ? value : null;
}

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

public static class SceneExtensions
{
    /// <summary>The first <typeparamref name="T"/> on a root object of a loaded scene, in root order (children are not searched).</summary>
    public static bool TryGetRootComponent<T>(this Scene? scene, [NotNullWhen(true)] out T? component) where T : class
    {
        if (scene is { IsLoaded: true })
        {
            foreach (var root in scene.RootObjects)
            {
                if (!root.TryGetComponent<T>(out var found)) continue;
                component = found;
                return true;
            }
        }
        component = null;
        return false;
    }
}

public static class ResourcesExtensions
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For("ResourcesExtensions");

    /// <summary>
    /// Loads the shipped asset at <paramref name="resourcePath"/> as a <typeparamref name="T"/>: some asset, or nothing
    /// when there is none at that path or it is of another kind. Never fails. The store is the running game's unless given.
    /// </summary>
    public static async Task<Optional<T>> LoadAsync<T>(string resourcePath, AssetStore? store = null) where T : class
    {
        store ??= GameHost.Current?.Assets;
        if (store is null || !store.Contains(resourcePath)) return Optional<T>.None;
        try
        {
            var asset = await store.LoadAsync<T>(resourcePath).ConfigureAwait(true);
            return asset is SceneObject { IsDestroyed: true } ? Optional<T>.None : Optional<T>.Some(asset);
        }
        catch (Exception e)
        {
            Logger.Warn($"No {typeof(T).Name} at '{resourcePath}': {e.Message}");
            return Optional<T>.None;
        }
    }
}

public static class DisposableDiExtensions
{
    /// <summary>Disposes the bound instance when the container disposes the binding.</summary>
    public static IDiBindingActionBuilder<T> LinkDisposable<T>(this IDiBindingActionBuilder<T> actionBuilder) where T : IDisposable =>
        actionBuilder.WhenDispose(DisposeAction<T>.Instance);

    private static class DisposeAction<T> where T : IDisposable
    {
        public static readonly Action<IDiResolveContainer, T> Instance = static (_, instance) => instance.Dispose();
    }
}

/// <summary>Container bindings whose value is a component of a scene object, taken when the binding is resolved.</summary>
public static class GameObjectDiExtensions
{
    public static IDiBindingActionBuilder<T> FromGameObject<T>(this IDiBindingBuilder<T> builder, SceneObject? gameObject) where T : SceneComponent =>
        builder.FromFunction(_ => Find<T>(gameObject, static obj => obj.GetComponent<T>()));

    /// <summary>As <see cref="FromGameObject{T}"/>, with the first component on the object or its descendants.</summary>
    public static IDiBindingActionBuilder<T> FromGameObjectInChildren<T>(this IDiBindingBuilder<T> builder, SceneObject? gameObject) where T : SceneComponent =>
        builder.FromFunction(_ => Find<T>(gameObject, static obj => obj.GetComponentInChildren<T>(includeInactive: true)));

    private static T Find<T>(SceneObject? gameObject, Func<SceneObject, T?> find) where T : SceneComponent
    {
        if (gameObject is not { IsDestroyed: false })
            throw new InvalidOperationException("Tried to bind " + typeof(T).Name + " from GameObject, but GameObject was null");
        return find(gameObject) ??
               throw new InvalidOperationException("Tried to bind " + typeof(T).Name + " from GameObject, but the MonoBehaviour could not be found");
    }
}
