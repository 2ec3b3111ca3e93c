using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Base of every view and visual of the mode: a component on a scene object made from a template, with the
/// object's name, transform and object at hand (each asked of the engine once, then kept).
/// </summary>
public abstract class GenericView : SceneComponent, IGenericView
{
    private Transform? _cachedTransform;
    private bool _isTransformCached;
    private SceneObject? _cachedGameObject;
    private bool _isGameObjectCached;

    public string name
    {
        get => gameObject.Name;
        set => gameObject.Name = value;
    }

    public Transform transform
    {
        get
        {
            if (_isTransformCached) return _cachedTransform!;
            _cachedTransform = Transform;
            _isTransformCached = true;
            return _cachedTransform;
        }
    }

    public SceneObject gameObject
    {
        get
        {
            if (_isGameObjectCached) return _cachedGameObject!;
            _cachedGameObject = SceneObject;
            _isGameObjectCached = true;
            return _cachedGameObject;
        }
    }
}
