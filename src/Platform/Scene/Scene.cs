namespace Platform.Scene;

/// <summary>A named group of root objects, loaded and unloaded as a whole by the <see cref="SceneManager"/>.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    internal Scene(SceneManager manager, string name, int buildIndex)
    {
        Manager = manager;
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The manager that loaded this scene.</summary>
    internal SceneManager Manager { get; }

    public string Name { get; }

    /// <summary>Position of the scene's definition in the manager's registration order; −1 for built-in scenes.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public ListView<SceneObject> RootObjects => new(_roots);

    /// <summary>Makes <paramref name="obj"/> a root of this scene, taking it off its parent or other scene (world placement kept).</summary>
    public SceneObject Add(SceneObject obj)
    {
        if (obj.IsDestroyed) throw new SceneObjectDestroyedException(obj.Name);
        if (!IsLoaded) throw new InvalidOperationException($"Scene '{Name}' is not loaded.");
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null);
        if (obj.Scene == this) return obj;
        obj.Scene?.RemoveRoot(obj);
        AddRoot(obj);
        return obj;
    }

    /// <summary>Creates an empty root object in this scene.</summary>
    public SceneObject CreateObject(string name) => Add(new SceneObject(name));

    public override string ToString() => Name;

    internal int IndexOfRoot(SceneObject obj) => _roots.IndexOf(obj);

    internal void AddRoot(SceneObject obj)
    {
        obj.SetScene(this);
        _roots.Add(obj);
        Manager.Index.Touch(obj.SubtreeKinds);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        if (!_roots.Remove(obj)) return;
        obj.SetScene(null);
        Manager.Index.Touch(obj.SubtreeKinds);
    }

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
        Manager.Index.Touch(obj.SubtreeKinds);
    }

    internal void DestroyAll()
    {
        foreach (var root in _roots.ToArray()) root.Destroy();
        _roots.Clear();
    }
}
