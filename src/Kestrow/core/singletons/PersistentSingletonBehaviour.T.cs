using Platform.Core;

namespace Vexmoor.Ostrane.Singleton;

/// <summary>A <see cref="SingletonBehaviour{T}"/> whose scene object survives scene loads.</summary>
public abstract class PersistentSingletonBehaviour<T> : SingletonBehaviour<T> where T : SingletonBehaviour<T>, new()
{
    protected override void OnAdded()
    {
        base.OnAdded();
        if (!IsDestroyed && GameHost.Current is { } host) host.Scenes.DontDestroyOnLoad(SceneObject);
    }
}
