using Platform.Scene;
using Vexmoor.Utils.Di.Container;

namespace Vexmoor.Utils.Extensions;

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
