using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Base of every view and visual of the mode: a component on a scene object made from a template, with the
/// object's name, transform and object at hand.
/// </summary>
public abstract class GenericView : SceneComponent, IGenericView
{
    public string name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public Transform transform => Transform;

    public SceneObject gameObject => SceneObject;
}
