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

    /// <summary>The <see cref="SceneKind"/> bits of this component, fixed when it is attached.</summary>
    internal int Kinds { get; private set; }

    /// <summary>The kinds (a mask of <see cref="SceneKind.Bit"/>) the scene's index keeps this component under, besides the updater interfaces.</summary>
    internal virtual int IndexedKinds => 0;

    /// <summary>
    /// False for a component whose type, and every type derived from it, overrides neither <see cref="OnActivated"/>
    /// nor <see cref="OnDeactivated"/>: an activation's walk leaves out the subtrees that hold only such components.
    /// Read once, when the component is attached.
    /// </summary>
    protected internal virtual bool HearsActivation => true;

    /// <summary>
    /// True for a component that only marks its object for whatever looks for it: <see cref="SceneObject.GetMarkersInChildren{T}"/>
    /// finds it without walking the subtrees that hold no marker. Read once, when the component is attached.
    /// </summary>
    protected internal virtual bool IsMarker => false;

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
        Kinds = IndexedKinds | (this is IFrameUpdatable ? SceneKind.Bit(SceneKind.FrameUpdatable) : 0) |
            (this is ILateFrameUpdatable ? SceneKind.Bit(SceneKind.LateFrameUpdatable) : 0) |
            (this is IFixedFrameUpdatable ? SceneKind.Bit(SceneKind.FixedFrameUpdatable) : 0) |
            (HearsActivation ? SceneKind.Bit(SceneKind.Activation) : 0) | (IsMarker ? SceneKind.Bit(SceneKind.Marker) : 0);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>The scale or turn of this component's object changed (and a component of the UI layout lies in its subtree).</summary>
    internal virtual void OnObjectPlacementChanged() { }

    /// <summary>Something the UI layout reads changed on this component; the next layout pass runs again.</summary>
    internal void NotifyLayoutChanged() => _sceneObject?.TouchIndex(SceneKind.Bit(SceneKind.Layout));

    /// <summary>Sets <paramref name="field"/> and tells the layout when the value changed.</summary>
    internal void SetLayoutValue<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        NotifyLayoutChanged();
    }
}

/// <summary>A component that wants a call every frame while its object is active in a loaded scene.</summary>
public interface IFrameUpdatable
{
    void FrameUpdate(FrameTime time);
}

/// <summary>A component that wants a call every frame after every component's per-frame update (and the frame's tweens).</summary>
public interface ILateFrameUpdatable
{
    void LateFrameUpdate(FrameTime time);
}

/// <summary>
/// A component that wants a call at each fixed step of scaled game time (<see cref="FrameTime.FixedDeltaTime"/>), before
/// the per-frame updates: none in a frame shorter than the step left over, several in a long one.
/// </summary>
public interface IFixedFrameUpdatable
{
    void FixedFrameUpdate(FrameTime time);
}
