using Platform.Core;
using Platform.Logging;

namespace Platform.Scene;

/// <summary>
/// Named scenes: definitions registered in build order (name and a builder that creates the scene's root
/// objects), loaded singly or additively and unloaded by name or build index. Loads and unloads are
/// asynchronous: they are carried out in order by <see cref="Update"/>, which the frame loop calls early in
/// every frame. Besides loaded scenes there is always an active scene and the scene of objects kept across loads.
/// </summary>
public sealed class SceneManager
{
    public const string DontDestroyOnLoadSceneName = "DontDestroyOnLoad";

    private static readonly Logger Logger = Log.For<SceneManager>();

    private readonly List<(string Name, Action<Scene> Build)> _definitions = new();
    private readonly List<Scene> _loaded = new();
    private readonly Queue<(SceneOperation Operation, Action Run)> _pending = new();
    private readonly List<SceneComponent> _updatables = new();

    public SceneManager(string initialSceneName = "Main")
    {
        Index = new SceneIndex(this);
        DontDestroyOnLoadScene = new Scene(this, DontDestroyOnLoadSceneName, -1) { IsLoaded = true };
        ActiveScene = new Scene(this, initialSceneName, -1) { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    /// <summary>The active components of the live scenes by kind, kept up to date on every change.</summary>
    internal SceneIndex Index { get; }

    /// <summary>
    /// Told of every change in the live scenes that the UI layout reads, a turn or scale of a rectangle's transform
    /// excepted, with the rectangle whose anchors, pivot, size or position changed, or null for a change of structure
    /// or settings (see <see cref="SceneIndex.LayoutChanged"/>): a reader of the UI's rectangles at rest may sleep
    /// until a change that concerns it instead of looking every frame.
    /// </summary>
    public event Action<SceneComponent?>? LayoutChanged
    {
        add => Index.LayoutChanged += value;
        remove => Index.LayoutChanged -= value;
    }

    /// <summary>The scene that new root objects of the game go into.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds objects marked with <see cref="DontDestroyOnLoad"/>; never unloaded.</summary>
    public Scene DontDestroyOnLoadScene { get; }

    /// <summary>Loaded scenes in load order (without the kept-objects scene).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>The loaded scenes in load order, then the kept-objects scene.</summary>
    public LiveSceneList LiveScenes => new(_loaded, DontDestroyOnLoadScene);

    /// <summary>Number of registered scene definitions; build indices run from 0 to this − 1.</summary>
    public int SceneCountInBuildSettings => _definitions.Count;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Registers a scene definition; its build index is its position in registration order.</summary>
    public int Register(string name, Action<Scene> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (_definitions.Exists(d => d.Name == name))
            throw new ArgumentException($"A scene named '{name}' is already registered.", nameof(name));
        _definitions.Add((name, build));
        return _definitions.Count - 1;
    }

    /// <summary>The build index of the registered scene <paramref name="name"/>, or -1 when no scene has that name.</summary>
    public int GetBuildIndex(string name) => _definitions.FindIndex(d => d.Name == name);

    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var index = _definitions.FindIndex(d => d.Name == name);
        if (index < 0) throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        return LoadSceneAsync(index, mode);
    }

    public SceneOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (buildIndex < 0 || buildIndex >= _definitions.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"No scene has build index {buildIndex}.");
        var (name, build) = _definitions[buildIndex];
        var operation = new SceneOperation(name, isLoad: true);
        _pending.Enqueue((operation, () => Load(operation, name, buildIndex, build, mode)));
        return operation;
    }

    public SceneOperation UnloadSceneAsync(string name) =>
        UnloadSceneAsync(GetSceneByName(name) ?? throw new ArgumentException($"Scene '{name}' is not loaded.", nameof(name)));

    public SceneOperation UnloadSceneAsync(int buildIndex) =>
        UnloadSceneAsync(GetSceneByBuildIndex(buildIndex) ?? throw new ArgumentException($"No loaded scene has build index {buildIndex}.", nameof(buildIndex)));

    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        var operation = new SceneOperation(scene.Name, isLoad: false);
        _pending.Enqueue((operation, () =>
        {
            Unload(scene);
            operation.Complete(scene);
        }));
        return operation;
    }

    /// <summary>The first loaded scene with this name, or none.</summary>
    public Scene? GetSceneByName(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>The first loaded scene with this build index, or none.</summary>
    public Scene? GetSceneByBuildIndex(int buildIndex) => _loaded.Find(s => s.BuildIndex == buildIndex);

    public void SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !_loaded.Contains(scene))
            throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        ActiveScene = scene;
    }

    /// <summary>Moves the root of <paramref name="obj"/>'s tree into the kept-objects scene.</summary>
    public void DontDestroyOnLoad(SceneObject obj) => DontDestroyOnLoadScene.Add(obj.Transform.Root.SceneObject);

    /// <summary>Carries out the loads and unloads requested before this call, in request order.</summary>
    public void Update()
    {
        for (var count = _pending.Count; count > 0 && _pending.TryDequeue(out var item); count--)
        {
            item.Run();
        }
    }

    /// <summary>
    /// Calls every active <see cref="IFrameUpdatable"/> component of the loaded and kept scenes, in the index's order
    /// (<see cref="SceneIndex"/>: scene, then tree order, then component order). The ones to call are those active
    /// when the pass starts: one activated or added during the pass is first called next frame, and one deactivated,
    /// removed or destroyed by an earlier update is skipped. An exception is logged and the pass goes on.
    /// </summary>
    public void UpdateComponents(FrameTime time) => RunUpdaters(SceneKind.FrameUpdatable, time);

    /// <summary>The same pass over the active <see cref="ILateFrameUpdatable"/> components; the frame loop runs it after <see cref="UpdateComponents"/>.</summary>
    public void LateUpdateComponents(FrameTime time) => RunUpdaters(SceneKind.LateFrameUpdatable, time);

    /// <summary>The same pass over the active <see cref="IFixedFrameUpdatable"/> components; the frame loop runs it once per fixed step.</summary>
    public void FixedUpdateComponents(FrameTime time) => RunUpdaters(SceneKind.FixedFrameUpdatable, time);

    private void RunUpdaters(int kind, FrameTime time)
    {
        _updatables.Clear();
        _updatables.AddRange(Index.Active(kind));
        foreach (var component in _updatables)
        {
            // An earlier update may have destroyed or deactivated this one.
            if (!component.IsActive) continue;
            try
            {
                switch (kind)
                {
                    case SceneKind.FrameUpdatable: ((IFrameUpdatable)component).FrameUpdate(time); break;
                    case SceneKind.LateFrameUpdatable: ((ILateFrameUpdatable)component).LateFrameUpdate(time); break;
                    default: ((IFixedFrameUpdatable)component).FixedFrameUpdate(time); break;
                }
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"Unhandled exception in the {UpdaterName(kind)} of {component.GetType().Name}");
            }
        }
        _updatables.Clear();
    }

    private static string UpdaterName(int kind) => kind switch
    {
        SceneKind.FrameUpdatable => "frame update",
        SceneKind.LateFrameUpdatable => "late frame update",
        _ => "fixed-step update",
    };

    /// <summary>Sends the application-quit notice to every object of every live scene.</summary>
    public void NotifyApplicationQuit()
    {
        foreach (var scene in AllLiveScenes())
        {
            foreach (var root in scene.RootObjects.ToArray()) root.NotifyApplicationQuit();
        }
    }

    /// <summary>Destroys every object of every scene (at quit).</summary>
    public void DestroyAll()
    {
        foreach (var scene in AllLiveScenes()) scene.DestroyAll();
    }

    private IEnumerable<Scene> AllLiveScenes()
    {
        foreach (var scene in _loaded.ToArray()) yield return scene;
        yield return DontDestroyOnLoadScene;
    }

    private void Load(SceneOperation operation, string name, int buildIndex, Action<Scene> build, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var other in _loaded.ToArray()) Unload(other);
        }
        var scene = new Scene(this, name, buildIndex) { IsLoaded = true };
        _loaded.Add(scene);
        Index.TouchAll();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Logger.Error(e, $"Scene '{name}' failed to build and was unloaded.");
            Unload(scene);
            operation.Complete(scene, e);
            return;
        }
        if (mode == LoadSceneMode.Single || !ActiveScene.IsLoaded) ActiveScene = scene;
        SceneLoaded?.Invoke(scene, mode);
        operation.Complete(scene);
    }

    private void Unload(Scene scene)
    {
        if (!_loaded.Remove(scene)) return;
        Index.TouchAll();
        scene.DestroyAll();
        scene.IsLoaded = false;
        if (ActiveScene == scene && _loaded.Count > 0) ActiveScene = _loaded[0];
        SceneUnloaded?.Invoke(scene);
    }
}
