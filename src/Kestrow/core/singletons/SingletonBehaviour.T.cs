using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Varnix.CodeGeneration;

namespace Vexmoor.Ostrane.Singleton;

/// <summary>
/// A component of which one instance exists: found in the loaded scenes, or created on its own scene object on
/// first use. A second instance that is attached while one is stored removes itself with a warning.
/// </summary>
public abstract partial class SingletonBehaviour<T> : Platform.Scene.SceneComponent where T : SingletonBehaviour<T>, new()
{
    [ProcessStatic] private static partial T? _instance { get; set; }

    protected readonly Logger Logger = Log.For(typeof(SingletonBehaviour<T>).FullName ?? typeof(SingletonBehaviour<T>).Name);

    public bool IsInitialized { get; protected set; }

    public static T Instance
    {
        get
        {
            if (_instance is null || _instance.IsDestroyed)
            {
                _instance = FindActive();
                if (_instance is null)
                {
                    var created = new SceneObject(typeof(T).Name);
                    GameHost.Current?.Scenes.ActiveScene.Add(created);
                    // Attaching runs the creation callback, which stores the component and initialises it.
                    _instance = created.AddComponent<T>();
                }
            }
            if (!_instance.IsInitialized) _instance.InitializeSingleton();
            return _instance;
        }
    }

    public static void GenericStaticReload() => _instance = null;

    /// <summary>Sets <see cref="IsInitialized"/>; derived singletons set themselves up here.</summary>
    public virtual void InitializeSingleton() => IsInitialized = true;

    /// <summary>The creation callback: the first instance is stored, a later one removes itself.</summary>
    protected override void OnAdded()
    {
        if (_instance is not null && !_instance.IsDestroyed && !ReferenceEquals(_instance, this))
        {
            Logger.Warn("There already exists a " + GetType().Name + " in this scene. This instance (" + SceneObject.Name + ") will be deleted.");
            SceneObject.RemoveComponent(this);
            return;
        }
        _instance = (T)this;
        if (!IsInitialized) InitializeSingleton();
    }

    private static T? FindActive()
    {
        if (GameHost.Current is not { } host) return null;
        foreach (var scene in host.Scenes.LoadedScenes.Append(host.Scenes.DontDestroyOnLoadScene))
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is { IsDestroyed: false }) return found;
            }
        }
        return null;
    }
}
