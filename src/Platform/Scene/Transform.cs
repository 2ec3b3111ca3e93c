using System.Numerics;

namespace Platform.Scene;

/// <summary>
/// Placement of a <see cref="SceneObject"/>: local position, rotation and scale relative to the parent, and the
/// tree of parent and children. Matrices use row vectors (<c>world = local * parentWorld</c>, local = S·R·T);
/// the world matrix is cached and recomputed after a change of this transform or an ancestor.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _worldDirty = true;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public ListView<Transform> Children => new(_children);

    /// <summary>The children's own list, for walks of this assembly that copy it or do not change it.</summary>
    internal List<Transform> ChildList => _children;

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>Counts every change of this transform's placement or of an ancestor's; renderers may cache by it.</summary>
    public int Version { get; private set; }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Position among the parent's children (or among the scene's roots); later siblings draw on top.</summary>
    public int SiblingIndex => Parent is not null ? Parent._children.IndexOf(this) : SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocal(ref _localPosition, value, turnsOrScales: false);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocal(ref _localRotation, Quaternion.Normalize(value), turnsOrScales: true);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetLocal(ref _localScale, value, turnsOrScales: true);
    }

    /// <summary>
    /// Writes a local placement value that changed and tells the parent its subtree changed; a turn or a scale also
    /// tells the object's own components that the UI layout reads (a move alone leaves them as they were).
    /// </summary>
    private void SetLocal<T>(ref T field, T value, bool turnsOrScales) where T : struct, IEquatable<T>
    {
        if (value.Equals(field)) return;
        if (turnsOrScales) SceneObject.OnPlacementChanged();
        Parent?.SceneObject.NoteSubtreeChanged();
        field = value;
        MarkDirty();
    }

    /// <summary>Local rotation as Euler angles in degrees (see <see cref="Rotations"/>).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World scale, exact when no ancestor combines rotation with non-uniform scale.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>A direction rotated into world space (scale ignored).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    /// <summary>A vector rotated and scaled into world space (translation ignored).</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorldMatrix);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (none = a root of the scene it is in), as the last
    /// child. With <paramref name="worldPositionStays"/> the world placement is kept, else the local one.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            if (parent is not null) SetAsLastSibling();
            return;
        }
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under its own descendant '{parent!.SceneObject.Name}'.");
        }
        if (parent is not null && parent.SceneObject.IsDestroyed)
            throw new InvalidOperationException($"Cannot parent '{SceneObject.Name}' under destroyed '{parent.SceneObject.Name}'.");

        var wasActive = SceneObject.ActiveInHierarchy;
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var scene = SceneObject.Scene;
        var kinds = SceneObject.SubtreeKinds;

        if (Parent is not null)
        {
            SceneObject.TouchIndex(kinds);
            SceneObject.CountSubtreeOn(Parent, -1);
            Parent._children.Remove(this);
            Parent.SceneObject.NoteSubtreeChanged();
        }
        else scene?.RemoveRoot(SceneObject);

        Parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            parent.SceneObject.NoteSubtreeChanged();
            SceneObject.CountSubtreeOn(parent, +1);
            SceneObject.TouchIndex(kinds);
        }
        else scene?.AddRoot(SceneObject);

        if (worldPositionStays)
        {
            _localRotation = parent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            _localScale = parent is null ? worldScale : SafeDivide(worldScale, parent.LossyScale);
            _localPosition = parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition);
        }
        MarkDirty();
        SceneObject.OnHierarchyActiveMayHaveChanged(wasActive);
    }

    /// <summary>Moves this transform to the end of its siblings, drawn above them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
            return;
        }
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Parent.SceneObject.NoteSubtreeChanged();
        Version++;
        SceneObject.TouchIndex(SceneObject.SubtreeKinds);
    }

    /// <summary>The descendant at a path of child names separated by '/', or none.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.SceneObject.Name == part) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == ancestor) return true;
        }
        return false;
    }

    /// <summary>Detaches from the parent without touching scene roots (the object is being destroyed).</summary>
    internal void DetachForDestroy()
    {
        SceneObject.TouchIndex(SceneObject.SubtreeKinds);
        SceneObject.CountSubtreeOn(Parent, -1);
        Parent?._children.Remove(this);
        Parent?.SceneObject.NoteSubtreeChanged();
        Parent = null;
    }

    private void MarkDirty()
    {
        Version++;
        _worldDirty = true;
        foreach (var child in _children) child.MarkDirty();
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(
        b.X == 0 ? a.X : a.X / b.X,
        b.Y == 0 ? a.Y : a.Y / b.Y,
        b.Z == 0 ? a.Z : a.Z / b.Z);
}
