using Platform.Scene;

namespace Kestrow.Views.Ui;

/// <summary>
/// A component that only marks its object for whatever looks for it (<typeparamref name="TSelf"/>): a walk for it
/// (<see cref="SceneObject.GetMarkersInChildren{T}"/>) leaves out the subtrees without a marker, and it hears no activation.
/// </summary>
public abstract class SceneMarker<TSelf> : SceneComponent where TSelf : SceneMarker<TSelf>, new()
{
    protected override bool IsMarker => true;

    protected override bool HearsActivation => false;

    /// <summary>Marks <paramref name="part"/>'s object and returns the part.</summary>
    public static T Mark<T>(T part) where T : SceneComponent
    {
        part.SceneObject.GetOrAddComponent<TSelf>();
        return part;
    }

    /// <summary>Marks <paramref name="part"/> and returns it.</summary>
    public static SceneObject Mark(SceneObject part)
    {
        part.GetOrAddComponent<TSelf>();
        return part;
    }
}
