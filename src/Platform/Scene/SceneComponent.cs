using Platform.Core;

namespace Platform.Scene;

/// <summary>
/// Base of everything attached to a <see cref="SceneObject"/>. The owner is set when the component is
/// added and never changes. The notices below are called on the main thread.
/// </summary>
public abstract class SceneComponent
{
    private SceneObject? _sceneObject;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>True once removed from its object or destroyed with it.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True while attached and the object is active in the hierarchy.</summary>
    public bool IsActive => !IsDestroyed && _sceneObject is { ActiveInHierarchy: true };

    /// <summary>Right after the component is attached.</summary>
    protected internal virtual void OnAdded() { }

    /// <summary>The object became active in the hierarchy (also right after <see cref="OnAdded"/> when it is).</summary>
    protected internal virtual void OnActivated() { }

    /// <summary>The object stopped being active in the hierarchy.</summary>
    protected internal virtual void OnDeactivated() { }

    /// <summary>The component was removed, or its object destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>The application is quitting; called on every live component before objects are destroyed.</summary>
    protected internal virtual void OnApplicationQuit() { }

    internal void Attach(SceneObject owner)
    {
        if (_sceneObject is not null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_sceneObject.Name}'.");
        _sceneObject = owner;
    }

    internal void MarkDestroyed() => IsDestroyed = true;
}

/// <summary>A component that wants a call every frame while its object is active in a loaded scene.</summary>
public interface IFrameUpdatable
{
    void FrameUpdate(FrameTime time);
}
