using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// Draws the opaque meshes of its object's subtree merged, one mesh per light mode and layer, placed by its object:
/// a car, a lot, a row of walls is then a few draw calls however many parts it has. The subtree's own placements,
/// meshes and materials are compared with the last frame's every frame (the batch's object itself may move freely;
/// the tree is walked again only when its <see cref="SceneObject.SubtreeVersion"/> moved, the meshes and materials
/// are read each frame);
/// after a change the parts are drawn one by one until they have stayed unchanged for <see cref="SettleFrames"/>
/// frames, and only then merged again, so whatever keeps moving is drawn per object and never re-merged each frame;
/// parts that come to stand as those of an earlier join (a level started again) take its meshes at once.
/// See-through parts are always drawn one by one (their far-to-near order is per object). A batch further down the
/// tree takes its own subtree out of this one: put one on a moving part to keep it from unsettling its parent's.
/// </summary>
public sealed class MeshBatch : SceneComponent
{
    protected internal override bool HearsActivation => false;

    /// <summary>Unchanged frames before the parts are merged again.</summary>
    public const int SettleFrames = 30;

    private readonly List<Entry> _entries = new();
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Merged> _merged = new();
    private int _cursor;
    private bool _changed;
    private int _settledFrames;
    private bool _mergedValid;

    // What the last walk of the subtree found beyond the entries: where each renderer's entry stands, the batches
    // nested below, and the subtree's version then.
    private readonly List<int> _rendererEntries = new();
    private readonly List<MeshBatch> _nested = new();
    private bool _walked;
    private int _walkedVersion;

    // The draw stamp when the renderers were last read, and those of them drawn one by one.
    private int _walkStamp;
    private readonly List<MeshRenderer> _loose = new();

    /// <summary>The merged meshes drawn while the parts are settled (empty before and after a change).</summary>
    public int MergedMeshCount => _mergedValid ? _merged.Count : 0;

    /// <summary>Whether the parts are drawn merged in the current frame.</summary>
    public bool IsMerged => _mergedValid;

    /// <summary>Unchanged frames this batch still needs before it merges (0 when merged).</summary>
    internal int FramesToMerge => _mergedValid ? 0 : SettleFrames - _settledFrames;

    /// <summary>The fewest unchanged frames after which this batch or one nested in it merges (0 when all are merged).</summary>
    internal int FramesToMergeWithNested
    {
        get
        {
            var fewest = FramesToMerge;
            foreach (var nested in _nested)
            {
                var frames = nested.FramesToMergeWithNested;
                if (frames > 0 && (fewest == 0 || frames < fewest)) fewest = frames;
            }
            return fewest;
        }
    }

    /// <summary>
    /// Makes room in the walk's lists for the subtree as it stands when the batch is attached (a piece built whole and
    /// then batched, as a wall's obstacle): its first walk, which may come in a later frame than the build, then grows
    /// none of them.
    /// </summary>
    protected internal override void OnAdded()
    {
        var (objects, renderers) = (0, 0);
        CountParts(SceneObject, ref objects, ref renderers);
        if (renderers == 0) return;
        _entries.Capacity = objects - 1 + renderers;
        _renderers.Capacity = renderers;
        _rendererEntries.Capacity = renderers;
        _loose.Capacity = renderers;
        _parts.Capacity = renderers;
        _merged.Capacity = Math.Min(renderers, 4);
    }

    /// <summary>The objects and mesh renderers of <paramref name="obj"/>'s subtree, those under a batch of their own included (a bound of what a walk meets).</summary>
    private static void CountParts(SceneObject obj, ref int objects, ref int renderers)
    {
        objects++;
        foreach (var component in obj.Components)
        {
            if (component is MeshRenderer) renderers++;
        }
        foreach (var child in obj.Transform.Children) CountParts(child.SceneObject, ref objects, ref renderers);
    }

    internal void Begin()
    {
        _cursor = 0;
        _changed = false;
        _renderers.Clear();
        _rendererEntries.Clear();
        _nested.Clear();
        _walkStamp = DrawStamp.Value;
    }

    /// <summary>A batch met in this one's walk, whose subtree it draws itself.</summary>
    internal void Nest(MeshBatch nested) => _nested.Add(nested);

    /// <summary>
    /// Closes the frame without walking the subtree when nothing in it has changed since the last walk
    /// (<see cref="SceneObject.SubtreeVersion"/>): the renderers found then are compared again for their meshes and
    /// materials, which may change without the tree changing, the batches nested in it do the same, and the frame's
    /// draws are added as <see cref="End"/> would. Returns the batches so closed, this one and those nested in it; 0
    /// when the subtree must be walked. <paramref name="stillFrames"/> frames passed uncollected since the last
    /// collection, in which nothing at all changed (they count towards settling).
    /// </summary>
    internal int TryRepeat(List<LayeredDraw> draws, int stillFrames = 0) => CanRepeat() ? Repeat(draws, stillFrames) : 0;

    private bool CanRepeat()
    {
        if (_walkedVersion != SceneObject.SubtreeVersion || !_walked) return false;
        foreach (var nested in _nested)
        {
            if (nested.IsDestroyed || !nested.CanRepeat()) return false;
        }
        return true;
    }

    private int Repeat(List<LayeredDraw> draws, int stillFrames)
    {
        var repeated = 1;
        foreach (var nested in _nested) repeated += nested.Repeat(draws, stillFrames);
        _changed = false;
        var stamp = DrawStamp.Value;
        var same = stamp == _walkStamp;
        if (!same)
        {
            for (var i = 0; i < _renderers.Count; i++)
            {
                var entry = EntryOf(_renderers[i]);
                var at = _rendererEntries[i];
                if (_entries[at].Equals(entry)) continue;
                _changed = true;
                _entries[at] = entry;
            }
            _walkStamp = stamp;
        }
        Finish(draws, same, stillFrames);
        return repeated;
    }

    /// <summary>Records an object of the subtree below the batch's object: its local placement is part of the parts' layout.</summary>
    internal void Visit(Transform transform) =>
        Record(new Entry(transform, transform.Parent, transform.LocalPosition, transform.LocalRotation, transform.LocalScale, null, 0, default, false, 0));

    internal void Visit(MeshRenderer renderer)
    {
        _rendererEntries.Add(_cursor);
        Record(EntryOf(renderer));
        _renderers.Add(renderer);
    }

    private static Entry EntryOf(MeshRenderer renderer)
    {
        var material = renderer.Material;
        return new Entry(renderer, null, default, default, default, renderer.Mesh, renderer.Mesh?.Version ?? 0, material.Color, material.Lit, renderer.Layer);
    }

    /// <summary>Closes the frame's walk of the subtree and adds what it draws to <paramref name="draws"/> (<paramref name="stillFrames"/> as for <see cref="TryRepeat"/>).</summary>
    internal void End(List<LayeredDraw> draws, int stillFrames = 0)
    {
        if (_cursor != _entries.Count)
        {
            _changed = true;
            _entries.RemoveRange(_cursor, _entries.Count - _cursor);
        }
        _walked = true;
        _walkedVersion = SceneObject.SubtreeVersion;
        Finish(draws, false, stillFrames);
    }

    /// <summary>
    /// Settles or merges after the frame's comparison and adds the draws; <paramref name="unread"/> when neither the
    /// tree nor any renderer's mesh or material can have changed since the last frame, so the renderers drawn one by one
    /// are those of the last frame.
    /// </summary>
    private void Finish(List<LayeredDraw> draws, bool unread, int stillFrames)
    {
        var wasMerged = _mergedValid;
        if (_changed)
        {
            _settledFrames = 0;
            _mergedValid = false;
            // Parts that now stand as those of an earlier join (a level started again, its lot laid out as before) are
            // drawn merged at once: the meshes joined then draw them, and nothing is built.
            MergeIfJoinedBefore();
        }
        else if (!_mergedValid && (_settledFrames += 1 + stillFrames) >= SettleFrames)
        {
            Merge();
        }

        if (!unread || wasMerged != _mergedValid)
        {
            _loose.Clear();
            foreach (var renderer in _renderers)
            {
                if (!_mergedValid || renderer.Material.IsTransparent) _loose.Add(renderer);
            }
        }
        foreach (var renderer in _loose)
        {
            if (LayeredDraw.Of(renderer) is { } draw) draws.Add(draw);
        }
        if (!_mergedValid) return;
        var placement = Transform.LocalToWorldMatrix;
        foreach (var merged in _merged) draws.Add(new LayeredDraw(new MeshDraw(merged.Mesh, placement, Color.White, merged.Lit), merged.Layer));
    }

    private void Record(in Entry entry)
    {
        if (_cursor < _entries.Count)
        {
            if (_entries[_cursor].Equals(entry))
            {
                _cursor++;
                return;
            }
            _changed = true;
            _entries[_cursor++] = entry;
            return;
        }
        _changed = true;
        _entries.Add(entry);
        _cursor++;
    }

    /// <summary>
    /// Joins the opaque parts into one mesh per light mode and layer, in the batch object's own space, each vertex
    /// carrying its part's colour. The triangles run in reverse scene order, as a camera pass lists its opaque draws.
    /// Parts joined before (the same meshes, placed and coloured the same, in another batch or before a change)
    /// take the meshes joined then: a level that starts again, or a lot of like cars, joins each once.
    /// </summary>
    private void Merge()
    {
        if (MergeIfJoinedBefore()) return;
        var parts = _parts;
        _mergedValid = true;
        var builders = new List<(bool Lit, int Layer, MeshBuilder Builder)>();
        foreach (var part in parts)
        {
            var index = builders.Count - 1;
            while (index >= 0 && (builders[index].Lit != part.Lit || builders[index].Layer != part.Layer)) index--;
            if (index < 0)
            {
                builders.Add((part.Lit, part.Layer, new MeshBuilder()));
                index = builders.Count - 1;
            }
            builders[index].Builder.Add(part.Mesh, part.Placement, part.Color);
        }
        // Groups in scene order of their last parts (the pass reverses the draws again).
        builders.Reverse();
        foreach (var (lit, layer, builder) in builders) _merged.Add(new Merged(builder.Build(SceneObject.Name + " (merged)"), lit, layer));
        JoinedByParts.Add(_partsKey, parts, _merged);
    }

    /// <summary>Gathers the opaque parts as <see cref="Merge"/> joins them and takes the meshes of an earlier join of the same parts; whether there was one.</summary>
    private bool MergeIfJoinedBefore()
    {
        _merged.Clear();
        var parts = _parts;
        parts.Clear();
        var hash = new HashCode();
        for (var i = _renderers.Count - 1; i >= 0; i--)
        {
            var renderer = _renderers[i];
            if (renderer.Material.IsTransparent || renderer.Mesh is not { TriangleCount: > 0 } mesh) continue;
            var part = new Part(mesh, mesh.Version, PlacementInBatch(renderer.Transform), renderer.Material.Color, renderer.Material.Lit, renderer.Layer);
            parts.Add(part);
            hash.Add(part);
        }
        _partsKey = hash.ToHashCode();
        if (JoinedByParts.Find(_partsKey, parts) is not { } earlier) return false;
        _merged.AddRange(earlier);
        _mergedValid = true;
        return true;
    }

    // The hash of the parts last gathered.
    private int _partsKey;

    // The meshes joined so far, shared by every batch: they depend on nothing but their parts.
    private static readonly JoinedMeshes JoinedByParts = new();

    // The parts of the last join, kept for the next one.
    private readonly List<Part> _parts = new();

    /// <summary>One opaque part as it is joined: its mesh and version, its placement in the batch, its colour, light mode and layer.</summary>
    private readonly record struct Part(Mesh Mesh, int Version, Matrix4x4 Placement, Color Color, bool Lit, int Layer)
    {
        public bool Equals(Part other) =>
            ReferenceEquals(Mesh, other.Mesh) && Version == other.Version && Placement == other.Placement && Color == other.Color && Lit == other.Lit && Layer == other.Layer;

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Mesh), Version, Placement, Color, Lit, Layer);
    }

    /// <summary>
    /// Joined meshes by the hash of their parts, and the parts themselves to tell a hash shared by chance. Scenes may
    /// be built on several threads; past a bound the joins start over (the meshes stay with the batches drawing them).
    /// </summary>
    private sealed class JoinedMeshes
    {
        private const int MaxJoined = 1024;

        private readonly Dictionary<int, List<(Part[] Parts, Merged[] Meshes)>> _byHash = new();
        private int _count;

        public Merged[]? Find(int hash, List<Part> parts)
        {
            lock (_byHash)
            {
                if (!_byHash.TryGetValue(hash, out var joins)) return null;
                foreach (var (joined, meshes) in joins)
                {
                    if (joined.AsSpan().SequenceEqual(CollectionsMarshal.AsSpan(parts))) return meshes;
                }
                return null;
            }
        }

        public void Add(int hash, List<Part> parts, List<Merged> meshes)
        {
            lock (_byHash)
            {
                if (_count >= MaxJoined)
                {
                    _byHash.Clear();
                    _count = 0;
                }
                if (!_byHash.TryGetValue(hash, out var joins)) _byHash[hash] = joins = new List<(Part[], Merged[])>(1);
                joins.Add((parts.ToArray(), meshes.ToArray()));
                _count++;
            }
        }
    }

    /// <summary>The part's placement relative to the batch's object, composed from the local placements in between (exact, and defined where the batch's object is scaled to nothing).</summary>
    private Matrix4x4 PlacementInBatch(Transform part)
    {
        var placement = Matrix4x4.Identity;
        for (var t = part; t is not null && t != Transform; t = t.Parent) placement *= t.LocalMatrix;
        return placement;
    }

    private readonly record struct Merged(Mesh Mesh, bool Lit, int Layer);

    /// <summary>
    /// One step of the subtree's walk: an object's parent and local placement (a part moved to another parent with
    /// the same local placement is placed anew), or a renderer's mesh and material.
    /// </summary>
    private readonly struct Entry(object owner, object? parent, Vector3 position, Quaternion rotation, Vector3 scale, Mesh? mesh, int meshVersion, Color color, bool lit, int layer)
        : IEquatable<Entry>
    {
        private readonly object _owner = owner;
        private readonly object? _parent = parent;
        private readonly Vector3 _position = position;
        private readonly Quaternion _rotation = rotation;
        private readonly Vector3 _scale = scale;
        private readonly Mesh? _mesh = mesh;
        private readonly int _meshVersion = meshVersion;
        private readonly Color _color = color;
        private readonly bool _lit = lit;
        private readonly int _layer = layer;

        public bool Equals(Entry other) =>
            ReferenceEquals(_owner, other._owner) && ReferenceEquals(_parent, other._parent) && _position == other._position && _rotation == other._rotation && _scale == other._scale &&
            ReferenceEquals(_mesh, other._mesh) && _meshVersion == other._meshVersion && _color == other._color && _lit == other._lit && _layer == other._layer;

        public override bool Equals(object? obj) => obj is Entry other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(_owner, _position, _mesh, _meshVersion, _color);
    }

    /// <summary>
    /// Concatenates placed meshes, each one's triangles reversed: positions and normals moved into the batch's space,
    /// indices shifted, a colour per vertex. The result is closed when every part is. The parts are gathered first,
    /// so the joined mesh's arrays are made once at their size and handed to it.
    /// </summary>
    private sealed class MeshBuilder
    {
        private readonly List<(Mesh Mesh, Matrix4x4 Placement, Matrix4x4 NormalMatrix, Color Color)> _parts = new();
        private int _vertexCount;
        private int _indexCount;
        private bool _allClosed = true;

        public void Add(Mesh mesh, Matrix4x4 placement, Color color)
        {
            // Normals follow the inverse transpose, so non-uniform scales keep them perpendicular; a part scaled to
            // nothing has no area and adds nothing.
            if (!Matrix4x4.Invert(placement, out var inverse)) return;
            _parts.Add((mesh, placement, Matrix4x4.Transpose(inverse), color));
            _vertexCount += mesh.Vertices.Count;
            _indexCount += mesh.Indices.Count;
            _allClosed &= mesh.IsClosed;
        }

        public Mesh Build(string name)
        {
            var vertices = new Vector3[_vertexCount];
            var normals = new Vector3[_vertexCount];
            var colors = new Color[_vertexCount];
            var indices = new int[_indexCount];
            var first = 0;
            var next = 0;
            foreach (var (mesh, placement, normalMatrix, color) in _parts)
            {
                var partVertices = mesh.Vertices;
                var partNormals = mesh.Normals;
                for (var i = 0; i < partVertices.Count; i++)
                {
                    vertices[first + i] = Vector3.Transform(partVertices[i], placement);
                    var normal = Vector3.TransformNormal(partNormals[i], normalMatrix);
                    normals[first + i] = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : partNormals[i];
                    colors[first + i] = color;
                }
                // A mirroring placement turns each triangle's winding around; swapping two corners turns it back, so
                // the front of every merged triangle faces where the part's did.
                var mirrored = placement.GetDeterminant() < 0;
                var partIndices = mesh.Indices;
                for (var t = partIndices.Count - 3; t >= 0; t -= 3)
                {
                    indices[next++] = first + partIndices[t];
                    indices[next++] = first + partIndices[mirrored ? t + 2 : t + 1];
                    indices[next++] = first + partIndices[mirrored ? t + 1 : t + 2];
                }
                first += partVertices.Count;
            }
            var joined = new Mesh(name) { IsClosed = _allClosed };
            joined.Adopt(vertices, indices, normals, colors);
            return joined;
        }
    }
}
