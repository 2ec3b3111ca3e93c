namespace Platform.Scene;

/// <summary>
/// An object of a scene: a name, an active flag, a <see cref="Transform"/> and attached components.
/// A new object belongs to no scene until it is added to one (<see cref="Scene.Add"/>) or parented under an
/// object that does. Destruction is immediate and raises <see cref="Destroyed"/>.
/// </summary>
public sealed class SceneObject
{
    // Objects made and not yet destroyed, in this process (or this scope of it): what a long play must hold level.
    private static readonly Platform.Core.ProcessStatic<int> Undestroyed = Platform.Core.ProcessState.Static(typeof(SceneObject), 0, nameof(LiveCount));

    private readonly List<SceneComponent> _components = new();
    private Scene? _scene;
    private bool _activeSelf = true;

    // Components of each SceneKind on this object and its descendants, inactive ones included; none until the first.
    private int[]? _kindCounts;

    public SceneObject(string name = "SceneObject")
    {
        Name = name;
        Transform = new Transform(this);
        Interlocked.Increment(ref Undestroyed.Box().Value);
        SceneObjectCensus.Note(this);
    }

    /// <summary>The scene objects made and not yet destroyed: those in scenes, in pools, and any made and kept apart from both.</summary>
    public static int LiveCount => Undestroyed.Value;

    public string Name { get; set; }

    public Transform Transform { get; }

    public ListView<SceneComponent> Components => new(_components);

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.SceneObject._activeSelf) return false;
            }
            return true;
        }
    }

    public bool IsDestroyed { get; private set; }

    /// <summary>The scene of the root of this object's tree, or none.</summary>
    public Scene? Scene => Transform.Root.SceneObject._scene;

    /// <summary>Raised once when the object is destroyed, before its children go.</summary>
    public event Action<SceneObject>? Destroyed;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        NoteSubtreeChanged();
        OnHierarchyActiveMayHaveChanged(wasActive);
    }

    public T AddComponent<T>() where T : SceneComponent, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller (for components whose constructor takes arguments).</summary>
    public T AddComponent<T>(T component) where T : SceneComponent
    {
        ThrowIfDestroyed();
        component.Attach(this);
        _components.Add(component);
        NoteSubtreeChanged();
        CountKinds(component.Kinds, +1);
        component.OnAdded();
        if (ActiveInHierarchy && !component.IsDestroyed) component.OnActivated();
        return component;
    }

    /// <summary>The first attached component of type T (a class or an interface), or none.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : SceneComponent, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>() where T : class
    {
        var results = new List<T>();
        foreach (var c in _components)
        {
            if (c is T match) results.Add(match);
        }
        return results;
    }

    /// <summary>The first T on this object or a descendant, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        !includeInactive && !ActiveInHierarchy ? null : GetComponentInChildrenUnchecked<T>(includeInactive);

    /// <summary>Every T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        if (includeInactive || ActiveInHierarchy) CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Every T on this object and its descendants, depth first, added to <paramref name="results"/> (a list kept by the caller).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy) CollectInChildren(results, includeInactive);
    }

    /// <summary>
    /// Every T that is a marker (<see cref="SceneComponent.IsMarker"/>) on this object and its descendants, depth first,
    /// added to <paramref name="results"/>: what <see cref="GetComponentsInChildren{T}(List{T}, bool)"/> finds of them,
    /// the subtrees that hold no marker left unwalked.
    /// </summary>
    public void GetMarkersInChildren<T>(List<T> results, bool includeInactive = false) where T : SceneComponent
    {
        if (includeInactive || ActiveInHierarchy) CollectMarkers(results, includeInactive);
    }

    /// <summary>The first T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Removes and destroys the first component of type T; false when there is none.</summary>
    public bool RemoveComponent<T>() where T : class
    {
        var component = GetComponent<T>() as SceneComponent;
        return component is not null && RemoveComponent(component);
    }

    public bool RemoveComponent(SceneComponent component)
    {
        if (!_components.Remove(component)) return false;
        NoteSubtreeChanged();
        CountKinds(component.Kinds, -1);
        component.MarkDestroyed();
        component.OnDestroyed();
        return true;
    }

    /// <summary>
    /// Destroys this object and its descendants: components get <see cref="SceneComponent.OnDestroyed"/>,
    /// <see cref="Destroyed"/> is raised, and the object leaves its parent or scene. A second call does nothing.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Interlocked.Decrement(ref Undestroyed.Box().Value);
        // Callbacks may add or remove components and children: each walk goes over the lists as they were when it began.
        using (var components = new PooledCopy<SceneComponent>(_components))
        {
            foreach (var component in components.Items)
            {
                // One an earlier notice removed was counted off and told then.
                if (component.IsDestroyed) continue;
                CountKinds(component.Kinds, -1);
                component.MarkDestroyed();
                component.OnDestroyed();
            }
        }
        Destroyed?.Invoke(this);
        Destroyed = null;
        using (var children = new PooledCopy<Transform>(Transform.ChildList))
        {
            foreach (var child in children.Items) child.SceneObject.Destroy();
        }
        _components.Clear();
        if (Transform.Parent is null) _scene?.RemoveRoot(this);
        else Transform.DetachForDestroy();
        _scene = null;
    }

    /// <summary>Calls the application-quit notice on every component of this object and its descendants.</summary>
    public void NotifyApplicationQuit()
    {
        using (var components = new PooledCopy<SceneComponent>(_components))
        {
            foreach (var component in components.Items) component.OnApplicationQuit();
        }
        using var children = new PooledCopy<Transform>(Transform.ChildList);
        foreach (var child in children.Items) child.SceneObject.NotifyApplicationQuit();
    }

    public override string ToString() => Name;

    internal void SetScene(Scene? scene) => _scene = scene;

    /// <summary>
    /// Changes with everything in this object's subtree that a walk of it sees, the placement of this object itself
    /// excepted: a descendant's local position, rotation or scale, an object activated or deactivated here or below,
    /// a component added or removed, a child added, removed, destroyed or moved among its siblings. A walker that kept
    /// what it found below an object may reuse it while the version stands.
    /// </summary>
    internal int SubtreeVersion { get; private set; }

    /// <summary>Moves <see cref="SubtreeVersion"/> on this object and each ancestor.</summary>
    internal void NoteSubtreeChanged()
    {
        for (var t = Transform; t is not null; t = t.Parent) t.SceneObject.SubtreeVersion++;
    }

    /// <summary>The index of the manager whose scene holds this object's tree, or none.</summary>
    internal SceneIndex? Index => Scene?.Manager?.Index;

    /// <summary>Whether this object or a descendant carries a component of <paramref name="kind"/>.</summary>
    internal bool HasInSubtree(int kind) => _kindCounts is { } counts && counts[kind] > 0;

    /// <summary>The kinds present in this object's subtree, as a mask of <see cref="SceneKind.Bit"/>.</summary>
    internal int SubtreeKinds
    {
        get
        {
            if (_kindCounts is not { } counts) return 0;
            var kinds = 0;
            for (var kind = 0; kind < SceneKind.Count; kind++)
            {
                if (counts[kind] > 0) kinds |= SceneKind.Bit(kind);
            }
            return kinds;
        }
    }

    /// <summary>Tells the index of this object's manager that the kinds of <paramref name="kinds"/> changed here.</summary>
    internal void TouchIndex(int kinds)
    {
        kinds &= SceneKind.Indexed;
        if (kinds != 0) Index?.Touch(kinds);
    }

    /// <summary>Adds (<paramref name="sign"/> +1) or takes away (−1) this subtree's kind counts on <paramref name="parent"/> and its ancestors.</summary>
    internal void CountSubtreeOn(Transform? parent, int sign)
    {
        if (_kindCounts is not { } counts) return;
        for (var t = parent; t is not null; t = t.Parent)
        {
            var target = t.SceneObject._kindCounts ??= new int[SceneKind.Count];
            for (var kind = 0; kind < SceneKind.Count; kind++) target[kind] += sign * counts[kind];
        }
    }

    /// <summary>The own scale or turn changed: the components the UI layout reads hear of it.</summary>
    internal void OnPlacementChanged()
    {
        if (!HasInSubtree(SceneKind.Layout)) return;
        foreach (var component in _components) component.OnObjectPlacementChanged();
    }

    /// <summary>Sends activation notices down the tree when the hierarchy state differs from <paramref name="wasActive"/>.</summary>
    internal void OnHierarchyActiveMayHaveChanged(bool wasActive)
    {
        var isActive = ActiveInHierarchy;
        if (isActive == wasActive) return;
        TouchIndex(SubtreeKinds);
        NotifyActiveChanged(isActive);
    }

    /// <summary>Counts a component of <paramref name="kinds"/> coming (+1) or going (−1) on this object and its ancestors, and tells the index.</summary>
    private void CountKinds(int kinds, int sign)
    {
        if (kinds == 0) return;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var counts = t.SceneObject._kindCounts ??= new int[SceneKind.Count];
            for (var kind = 0; kind < SceneKind.Count; kind++)
            {
                if ((kinds & SceneKind.Bit(kind)) != 0) counts[kind] += sign;
            }
        }
        TouchIndex(kinds);
    }

    private void NotifyActiveChanged(bool active)
    {
        // No component below hears it: the walk would call nothing (the counts are of the components as attached).
        if (!HasInSubtree(SceneKind.Activation)) return;
        // A callback may add or remove components or children: the walk goes over the lists as they were when it began.
        using (var components = new PooledCopy<SceneComponent>(_components))
        {
            foreach (var component in components.Items)
            {
                if (component.IsDestroyed) continue;
                if (active) component.OnActivated();
                else component.OnDeactivated();
            }
        }
        using var children = new PooledCopy<Transform>(Transform.ChildList);
        foreach (var child in children.Items)
        {
            // A child that is inactive itself does not change state with its parent; one a notice moved elsewhere had its
            // notices from the move.
            if (child.Parent == Transform && child.SceneObject._activeSelf) child.SceneObject.NotifyActiveChanged(active);
        }
    }

    private T? GetComponentInChildrenUnchecked<T>(bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildrenUnchecked<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match) results.Add(match);
        }
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject._activeSelf) child.SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    private void CollectMarkers<T>(List<T> results, bool includeInactive) where T : SceneComponent
    {
        if (!HasInSubtree(SceneKind.Marker)) return;
        foreach (var c in _components)
        {
            if (c is T match && (c.Kinds & SceneKind.Bit(SceneKind.Marker)) != 0) results.Add(match);
        }
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject._activeSelf) child.SceneObject.CollectMarkers(results, includeInactive);
        }
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new SceneObjectDestroyedException(Name);
    }
}
