using System.Numerics;

namespace Platform.World;

/// <summary>
/// Procedural meshes, centred on their origin unless stated. Closed shapes have outward normals and outward-facing
/// triangles and are marked <see cref="Mesh.IsClosed"/>; flat shapes lie in the xy plane and face −z.
/// </summary>
public static class MeshFactory
{
    // Each face of a box: its outward normal n and two in-face axes with u × v = n.
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] BoxFaces =
    {
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    };

    /// <summary>A box with flat faces.</summary>
    public static Mesh Box(Vector3 size)
    {
        var half = size * 0.5f;
        var vertices = new List<Vector3>(24);
        var normals = new List<Vector3>(24);
        var indices = new List<int>(36);
        foreach (var (n, u, v) in BoxFaces)
        {
            var centre = n * Vector3.Dot(half, Vector3.Abs(n));
            var du = u * Vector3.Dot(half, Vector3.Abs(u));
            var dv = v * Vector3.Dot(half, Vector3.Abs(v));
            var first = vertices.Count;
            vertices.AddRange(new[] { centre - du - dv, centre + du - dv, centre + du + dv, centre - du + dv });
            normals.AddRange(new[] { n, n, n, n });
            indices.AddRange(new[] { first, first + 1, first + 2, first, first + 2, first + 3 });
        }
        return Build("Box", vertices, indices, normals, closed: true);
    }

    /// <summary>
    /// A box whose edges and corners are rounded with <paramref name="radius"/> (at most half the smallest side),
    /// each rounding made of <paramref name="segments"/> steps per face, with smooth normals.
    /// </summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 4)
    {
        var half = size * 0.5f;
        var r = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        if (r <= 0 || segments < 1) return Box(size);
        var inner = half - new Vector3(r);

        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var (n, u, v) in BoxFaces)
        {
            var us = RoundedAxisSteps(Vector3.Dot(half, Vector3.Abs(u)), r, segments);
            var vs = RoundedAxisSteps(Vector3.Dot(half, Vector3.Abs(v)), r, segments);
            var onFace = n * Vector3.Dot(half, Vector3.Abs(n));
            var first = vertices.Count;
            foreach (var a in us)
            {
                foreach (var b in vs)
                {
                    // Push the point of the flat box out from the inner box, onto the rounding.
                    var q = onFace + u * a + v * b;
                    var core = Vector3.Clamp(q, -inner, inner);
                    var outward = Vector3.Normalize(q - core);
                    vertices.Add(core + outward * r);
                    normals.Add(outward);
                }
            }
            var columns = vs.Length;
            for (var i = 0; i < us.Length - 1; i++)
            {
                for (var j = 0; j < columns - 1; j++)
                {
                    var p00 = first + i * columns + j;
                    var p10 = p00 + columns;
                    indices.AddRange(new[] { p00, p10, p10 + 1, p00, p10 + 1, p00 + 1 });
                }
            }
        }
        return Build("RoundedBox", vertices, indices, normals, closed: true);
    }

    /// <summary>A closed cylinder along the y axis.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24)
    {
        segments = Math.Max(3, segments);
        var top = height * 0.5f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();

        for (var k = 0; k <= segments; k++)
        {
            var angle = 2 * MathF.PI * k / segments;
            var radial = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            vertices.Add(radial * radius - Vector3.UnitY * top);
            vertices.Add(radial * radius + Vector3.UnitY * top);
            normals.Add(radial);
            normals.Add(radial);
        }
        for (var k = 0; k < segments; k++)
        {
            int bottom = 2 * k, upper = bottom + 1, nextBottom = bottom + 2, nextUpper = bottom + 3;
            indices.AddRange(new[] { bottom, upper, nextUpper, bottom, nextUpper, nextBottom });
        }
        AddCap(vertices, normals, indices, radius, top, segments, Vector3.UnitY);
        AddCap(vertices, normals, indices, radius, -top, segments, -Vector3.UnitY);
        return Build("Cylinder", vertices, indices, normals, closed: true);
    }

    /// <summary>
    /// A quad in the plane z = −offset.z spanning x from −offset.x to size.x − offset.x and y from −offset.y
    /// to size.y − offset.y, facing −z.
    /// </summary>
    public static Mesh Quad(Vector2 size, Vector3 offset)
    {
        var z = -offset.Z;
        var vertices = new[]
        {
            new Vector3(-offset.X, size.Y - offset.Y, z),
            new Vector3(size.X - offset.X, size.Y - offset.Y, z),
            new Vector3(size.X - offset.X, -offset.Y, z),
            new Vector3(-offset.X, -offset.Y, z),
        };
        return Build("Quad", vertices, new[] { 0, 1, 2, 2, 3, 0 }, null);
    }

    /// <summary>A quad of the given size centred on the origin in the xy plane, facing −z.</summary>
    public static Mesh Plane(float width, float height) =>
        Rename(Quad(new Vector2(width, height), new Vector3(width * 0.5f, height * 0.5f, 0)), "Plane");

    /// <summary>
    /// Coordinates along one axis of a face: the flat middle between ±(half − r), and on each side steps whose
    /// angle on the rounding grows evenly up to the 45° seam shared with the neighbouring face.
    /// </summary>
    private static float[] RoundedAxisSteps(float half, float r, int segments)
    {
        var flat = half - r;
        var steps = new float[2 * (segments + 1)];
        for (var k = 0; k <= segments; k++)
        {
            var reach = r * MathF.Tan(MathF.PI / 4 * k / segments);
            steps[segments - k] = -flat - reach;
            steps[segments + 1 + k] = flat + reach;
        }
        return steps;
    }

    private static void AddCap(List<Vector3> vertices, List<Vector3> normals, List<int> indices, float radius, float y, int segments, Vector3 normal)
    {
        var centre = vertices.Count;
        vertices.Add(new Vector3(0, y, 0));
        normals.Add(normal);
        for (var k = 0; k <= segments; k++)
        {
            var angle = 2 * MathF.PI * k / segments;
            vertices.Add(new Vector3(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius));
            normals.Add(normal);
        }
        var facesUp = normal.Y > 0;
        for (var k = 0; k < segments; k++)
        {
            int current = centre + 1 + k, next = current + 1;
            indices.AddRange(facesUp ? new[] { centre, next, current } : new[] { centre, current, next });
        }
    }

    private static Mesh Build(string name, IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices, IReadOnlyList<Vector3>? normals, bool closed = false)
    {
        var mesh = new Mesh(name) { IsClosed = closed };
        mesh.SetData(vertices, indices, normals);
        return mesh;
    }

    private static Mesh Rename(Mesh mesh, string name)
    {
        mesh.Name = name;
        return mesh;
    }
}
