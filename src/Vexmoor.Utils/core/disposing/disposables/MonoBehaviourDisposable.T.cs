using Platform.Scene;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Disposing.Disposables;

/// <summary>Disposing detaches the component's scene object (keeping its world position) and destroys it.</summary>
public class MonoBehaviourDisposable<T>(T value) : IDisposable<T> where T : SceneComponent
{
    public virtual T Value { get; } = value;

    public virtual void Dispose()
    {
        Value.SceneObject.RemoveParent(worldPositionStays: true);
        Value.DestroyGameObject();
    }
}
