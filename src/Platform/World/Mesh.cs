using System.Numerics;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// A triangle mesh: positions, one normal per vertex, and three indices per triangle. The front of a triangle
/// (a, b, c) is the side that <c>(b − a) × (c − a)</c> points to; lighting is two-sided, so winding only matters
/// for normals computed here and for meshes marked <see cref="IsClosed"/>. Backends cache their copy of a mesh by
/// <see cref="Version"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private int[] _indices = Array.Empty<int>();
    private Color[] _colors = Array.Empty<Color>();
    private Vector2[] _uvs = Array.Empty<Vector2>();

    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    public string Name { get; set; }

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public IReadOnlyList<Vector3> Normals => _normals;

    public IReadOnlyList<int> Indices => _indices;

    /// <summary>A colour per vertex, multiplied with the material's; empty when the material's colour alone paints the mesh.</summary>
    public IReadOnlyList<Color> Colors => _colors;

    /// <summary>One texture coordinate per vertex; empty when the mesh has none (a new vertex count drops them).</summary>
    public IReadOnlyList<Vector2> Uvs => _uvs;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>
    /// Whether the mesh bounds solid shapes whose triangles all face outward, so that from outside only front faces
    /// can be seen: a renderer may then skip the back faces, which halves what it rasterises. Open meshes (quads,
    /// strips, anything seen from both sides) leave it false and are drawn two-sided.
    /// </summary>
    public bool IsClosed { get; set; }

    /// <summary>Bumped by every <see cref="SetData"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Smallest and largest vertex coordinates, in the mesh's own space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

    /// <summary>
    /// Replaces the mesh. Without <paramref name="normals"/>, each vertex gets the normalised sum of the face
    /// normals of its triangles (share vertices for smooth shading, duplicate them for flat faces).
    /// </summary>
    public void SetData(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices, IReadOnlyList<Vector3>? normals = null, IReadOnlyList<Color>? colors = null)
    {
        if (indices.Count % 3 != 0) throw new ArgumentException($"Mesh '{Name}': index count {indices.Count} is not a multiple of 3.", nameof(indices));
        foreach (var index in indices)
        {
            if ((uint)index >= (uint)vertices.Count)
                throw new ArgumentException($"Mesh '{Name}': index {index} is outside the {vertices.Count} vertices.", nameof(indices));
        }
        if (normals is not null && normals.Count != vertices.Count)
            throw new ArgumentException($"Mesh '{Name}': {normals.Count} normals for {vertices.Count} vertices.", nameof(normals));
        if (colors is { Count: > 0 } && colors.Count != vertices.Count)
            throw new ArgumentException($"Mesh '{Name}': {colors.Count} colours for {vertices.Count} vertices.", nameof(colors));

        _vertices = vertices.ToArray();
        _indices = indices.ToArray();
        _normals = normals is not null ? normals.ToArray() : ComputeNormals(_vertices, _indices);
        _colors = colors is { Count: > 0 } ? colors.ToArray() : Array.Empty<Color>();
        if (_uvs.Length != _vertices.Length) _uvs = Array.Empty<Vector2>();
        Bounds = ComputeBounds(_vertices);
        Version++;
        DrawStamp.Move();
    }

    /// <summary>
    /// Takes the arrays as the mesh's own, without checking or copying them: for a builder of this library that made
    /// them for this mesh alone (a colour per vertex, three valid indices per triangle).
    /// </summary>
    internal void Adopt(Vector3[] vertices, int[] indices, Vector3[] normals, Color[] colors)
    {
        _vertices = vertices;
        _indices = indices;
        _normals = normals;
        _colors = colors.Length > 0 ? colors : Array.Empty<Color>();
        if (_uvs.Length != _vertices.Length) _uvs = Array.Empty<Vector2>();
        Bounds = ComputeBounds(_vertices);
        Version++;
        DrawStamp.Move();
    }

    /// <summary>Replaces the texture coordinates: one per vertex, or none.</summary>
    public void SetUvs(IReadOnlyList<Vector2> uvs)
    {
        if (uvs.Count > 0 && uvs.Count != _vertices.Length)
            throw new ArgumentException($"Mesh '{Name}': {uvs.Count} texture coordinates for {_vertices.Length} vertices.", nameof(uvs));
        _uvs = uvs.ToArray();
        Version++;
        DrawStamp.Move();
    }

    /// <summary>A mesh from a triangle list; normals computed from the winding.</summary>
    public static Mesh FromTriangles(string name, IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        var mesh = new Mesh(name);
        mesh.SetData(vertices, indices);
        return mesh;
    }

    private static Vector3[] ComputeNormals(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // Unnormalised, so larger triangles weigh more.
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : -Vector3.UnitZ;
        }
        return normals;
    }

    private static (Vector3, Vector3) ComputeBounds(Vector3[] vertices)
    {
        if (vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        Vector3 min = vertices[0], max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }
}
