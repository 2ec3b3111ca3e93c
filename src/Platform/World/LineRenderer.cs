using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// A polyline through <see cref="PositionCount"/> points in its object's local space, drawn as one mesh of square
/// bars <see cref="Width"/> wide (in the line's plane) and <see cref="Thickness"/> deep, each reaching half a width
/// past its ends so that corners close. A segment shorter than 10⁻⁴ draws nothing.
/// </summary>
public sealed class LineRenderer : SceneComponent
{
    protected internal override bool HearsActivation => false;

    private static readonly Mesh UnitBox = MeshFactory.Box(Vector3.One);

    private Vector3[] _positions = [];
    private MeshRenderer? _renderer;
    private float _width = 0.1f;
    private float _thickness = 0.1f;
    private Color _color = Color.White;
    private int _layer;

    public int PositionCount
    {
        get => _positions.Length;
        set
        {
            if (value == _positions.Length) return;
            Array.Resize(ref _positions, Math.Max(0, value));
            Rebuild();
        }
    }

    public float Width
    {
        get => _width;
        set { _width = value; Rebuild(); }
    }

    public float Thickness
    {
        get => _thickness;
        set { _thickness = value; Rebuild(); }
    }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            if (_renderer is not null) _renderer.Material.Color = value;
        }
    }

    public int Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            if (_renderer is not null) _renderer.Layer = value;
        }
    }

    /// <summary>The drawn mesh; null until the line has a segment.</summary>
    public Mesh? Mesh => _renderer?.Mesh;

    public Vector3 GetPosition(int index) => _positions[index];

    /// <summary>Sets the first <see cref="PositionCount"/> points (fewer when fewer are given).</summary>
    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        for (var i = 0; i < _positions.Length && i < positions.Count; i++) _positions[i] = positions[i];
        Rebuild();
    }

    private void Rebuild()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        for (var i = 0; i + 1 < _positions.Length; i++)
        {
            var (a, b) = (_positions[i], _positions[i + 1]);
            var length = Vector3.Distance(a, b);
            if (length < 1e-4f) continue;
            var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(b.Y - a.Y, b.X - a.X));
            var placement = Matrix4x4.CreateScale(length + _width, _width, _thickness) * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation((a + b) / 2);
            var first = vertices.Count;
            foreach (var v in UnitBox.Vertices) vertices.Add(Vector3.Transform(v, placement));
            foreach (var n in UnitBox.Normals) normals.Add(Vector3.Normalize(Vector3.TransformNormal(n, Matrix4x4.CreateFromQuaternion(rotation))));
            foreach (var index in UnitBox.Indices) indices.Add(first + index);
        }
        if (vertices.Count == 0)
        {
            if (_renderer is not null) _renderer.Mesh = null;
            return;
        }
        if (_renderer is null)
        {
            var line = new SceneObject("Line");
            line.Transform.SetParent(Transform, worldPositionStays: false);
            _renderer = line.AddComponent(new MeshRenderer(new Mesh("Line"), new Material(_color, "Line")) { Layer = _layer });
        }
        var mesh = new Mesh("Line");
        mesh.SetData(vertices, indices, normals);
        _renderer.Mesh = mesh;
    }
}
