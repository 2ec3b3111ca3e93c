namespace Platform.Scene;

/// <summary>
/// The active components of each <see cref="SceneKind"/> in the live scenes of one <see cref="SceneManager"/>, kept
/// so a frame does not walk the whole scene to find its few cameras, lights and updaters.
/// Every object counts the components of each kind in its subtree; a change that can alter what a walk finds
/// (an activation or deactivation, a new parent or sibling place, a root added, moved or removed, a component
/// added or removed, a destruction) bumps the version of each kind present in the changed subtree. A list is
/// collected again on its first use after its kind's version moved, by the walk it stands for with the subtrees
/// that hold none of the kind left out, so it is always exactly what a full walk would find.
/// Order: the loaded scenes in load order, then the kept-objects scene; in each, the roots in order, each tree
/// depth first, parents before children, children in sibling order, an object's components in the order they were
/// attached.
/// </summary>
internal sealed class SceneIndex
{
    private readonly SceneManager _scenes;
    private readonly int[] _versions = new int[SceneKind.Count];
    private readonly int[] _collectedAt = new int[SceneKind.Count];
    private readonly List<SceneComponent>[] _lists = new List<SceneComponent>[SceneKind.Count];
    private readonly Notes _moved = new();
    private readonly Notes _faded = new();

    public SceneIndex(SceneManager scenes)
    {
        _scenes = scenes;
        for (var kind = 0; kind < SceneKind.Count; kind++)
        {
            _lists[kind] = new List<SceneComponent>();
            _collectedAt[kind] = -1;
        }
    }

    /// <summary>Changes each time something that a walk for <paramref name="kind"/> could see changed.</summary>
    public int VersionOf(int kind) => _versions[kind];

    /// <summary>
    /// Told of each touch of the layout's kind (with null) and each change of a UI rectangle's own placement (with the
    /// rectangle, <see cref="RectPlaced"/>: its anchors, pivot, size or position, every time, not only the first until
    /// the layout takes the notes), as the change is made. A turn or scale set on a rectangle's transform (a tween's
    /// pulse or wiggle) is not told.
    /// </summary>
    public event Action<SceneComponent?>? LayoutChanged;

    /// <summary>Marks the kinds of <paramref name="kinds"/> (a mask of <see cref="SceneKind.Bit"/>) changed.</summary>
    public void Touch(int kinds)
    {
        if ((kinds & SceneKind.Bit(SceneKind.Layout)) != 0) LayoutChanged?.Invoke(null);
        for (var kind = 0; kinds != 0; kind++, kinds >>= 1)
        {
            if ((kinds & 1) != 0) _versions[kind]++;
        }
    }

    /// <summary>A UI rectangle's anchors, pivot, size or position changed (it notes itself for the layout as well, through <see cref="NoteMoved"/>).</summary>
    public void RectPlaced(SceneComponent rect) => LayoutChanged?.Invoke(rect);

    /// <summary>Every kind changed (a scene loaded or unloaded).</summary>
    public void TouchAll() => Touch((1 << SceneKind.Count) - 1);

    /// <summary>
    /// Notes a component whose own placement changed without a change of structure (a UI rectangle moved or resized):
    /// the layout can redo the part of the tree it moves instead of all of it. The component notes itself once until taken.
    /// </summary>
    public void NoteMoved(SceneComponent component) => _moved.Add(component);

    /// <summary>The components noted moved since the last call, in the order noted; the list is reused by the call after next.</summary>
    public List<SceneComponent> TakeMoved() => _moved.Take();

    /// <summary>
    /// Notes a component whose alpha alone changed (a canvas group faded): the layout can shade the graphics below it
    /// again without laying anything out. The component notes itself once until taken.
    /// </summary>
    public void NoteFaded(SceneComponent component) => _faded.Add(component);

    /// <summary>The components noted faded since the last call, in the order noted; the list is reused by the call after next.</summary>
    public List<SceneComponent> TakeFaded() => _faded.Take();

    /// <summary>Components noted for the layout, taken a frame at a time: two lists that swap, so taking makes nothing.</summary>
    private sealed class Notes
    {
        private List<SceneComponent> _current = new();
        private List<SceneComponent> _spare = new();

        public void Add(SceneComponent component) => _current.Add(component);

        public List<SceneComponent> Take()
        {
            var taken = _current;
            (_current, _spare) = (_spare, taken);
            _current.Clear();
            return taken;
        }
    }

    /// <summary>The active, undestroyed components of <paramref name="kind"/> in the order above; valid until the next change.</summary>
    public List<SceneComponent> Active(int kind)
    {
        var list = _lists[kind];
        if (_collectedAt[kind] == _versions[kind]) return list;
        list.Clear();
        foreach (var scene in _scenes.LiveScenes)
        {
            foreach (var root in scene.RootObjects) Collect(root, kind, list);
        }
        _collectedAt[kind] = _versions[kind];
        return list;
    }

    private static void Collect(SceneObject obj, int kind, List<SceneComponent> results)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed || !obj.HasInSubtree(kind)) return;
        var bit = SceneKind.Bit(kind);
        foreach (var component in obj.Components)
        {
            if ((component.Kinds & bit) != 0 && !component.IsDestroyed) results.Add(component);
        }
        foreach (var child in obj.Transform.Children) Collect(child.SceneObject, kind, results);
    }
}
