namespace Platform.Scene;

/// <summary>
/// Pools of scene objects keyed by template. A released object is deactivated and kept; a taken one is
/// re-parented (world placement kept), made the last sibling and activated. Draining destroys the kept objects.
/// </summary>
public sealed class SceneObjectPools
{
    private readonly Dictionary<string, ObjectPool<SceneObject>> _pools = new(StringComparer.Ordinal);
    private readonly TemplateRegistry _templates;

    public SceneObjectPools(TemplateRegistry templates)
    {
        _templates = templates;
    }

    public int FreeCount(string key) => _pools.TryGetValue(key, out var pool) ? pool.FreeCount : 0;

    /// <summary>
    /// A free instance of the template, or a new one, placed under <paramref name="parent"/> or in
    /// <paramref name="scene"/>. A new instance keeps its built local placement; a reused one its world placement.
    /// </summary>
    public SceneObject Get(string key, Transform? parent = null, Scene? scene = null)
    {
        var pool = PoolFor(key);
        bool reused;
        SceneObject item;
        // A kept object may have been destroyed with a former parent; skip those.
        do
        {
            reused = pool.FreeCount > 0;
            item = pool.Get();
        }
        while (item.IsDestroyed);
        if (parent is not null) item.Transform.SetParent(parent, worldPositionStays: reused);
        else if (scene is not null) scene.Add(item);
        item.Transform.SetAsLastSibling();
        item.SetActive(true);
        return item;
    }

    /// <summary>Deactivates the object and keeps it for the next <see cref="Get"/> of <paramref name="key"/>.</summary>
    public void Release(string key, SceneObject item)
    {
        if (item.IsDestroyed) return;
        item.SetActive(false);
        PoolFor(key).Push(item);
    }

    /// <summary>Destroys the kept objects of one template's pool.</summary>
    public void Drain(string key)
    {
        if (!_pools.Remove(key, out var pool)) return;
        foreach (var item in pool.Drain()) item.Destroy();
    }

    /// <summary>Destroys every kept object of every pool and forgets the pools.</summary>
    public void DrainAll()
    {
        foreach (var pool in _pools.Values)
        {
            foreach (var item in pool.Drain()) item.Destroy();
        }
        _pools.Clear();
    }

    private ObjectPool<SceneObject> PoolFor(string key)
    {
        if (!_pools.TryGetValue(key, out var pool))
        {
            var template = _templates.Get(key);
            pool = new ObjectPool<SceneObject>(() => template.Instantiate());
            _pools.Add(key, pool);
        }
        return pool;
    }
}
