using System.Globalization;
using System.Numerics;
using Platform.Mathematics;
using Platform.UI;
using Platform.World;

namespace Vexmoor.Utils.Extensions;

/// <summary>Rescaling, recentring, texture coordinates and outline loops of triangle meshes.</summary>
public static class MeshExtensions
{
    /// <summary>Where the mesh's origin lies in its box, per axis from 0 (minimum face) to 1 (maximum face).</summary>
    public static Vector3 GetPivot(this Mesh mesh) => BoxOf(mesh).GetPivot();

    /// <summary>Divides every vertex by <paramref name="meshUnitPerUnit"/>.</summary>
    public static void ApplyVertexUnitConversion(this Mesh mesh, float meshUnitPerUnit) =>
        SetVertices(mesh, mesh.Vertices.Select(v => v / meshUnitPerUnit).ToArray());

    /// <summary>Moves the vertices so the box is centred on the origin; returns the old centre.</summary>
    public static Vector3 RepositionMeshToCenterOfBounds(this Mesh mesh)
    {
        var center = BoxOf(mesh).Center;
        SetVertices(mesh, mesh.Vertices.Select(v => v - center).ToArray());
        return center;
    }

    /// <summary>Texture coordinates of a flat mesh from its vertices' plane positions within the given extent.</summary>
    public static void GenerateUvsOfPlaneVerticesBySize(this Mesh mesh, Vector2 minPosition, Vector2 size, Func<Vector3, Vector2> vertexToPlanePositionFunc)
    {
        var vertices = mesh.Vertices;
        var uvs = new Vector2[vertices.Count];
        foreach (var i in ..vertices.Count)
        {
            var p = vertexToPlanePositionFunc(vertices[i]);
            uvs[i] = new Vector2((p.X - minPosition.X) / size.X, (p.Y - minPosition.Y) / size.Y);
        }
        mesh.SetUvs(uvs);
    }

    /// <summary>
    /// The outline loops of the mesh, found by cancelling edges that two triangles share and walking the rest in the
    /// triangles' winding. The first loop starts at vertex 0, which must lie on the outline.
    /// </summary>
    public static List<List<Vector3>> GetContourVerticesOfMesh(this Mesh mesh)
    {
        var triangles = mesh.Indices;
        var vertices = mesh.Vertices;
        var contours = new List<List<Vector3>>();
        if (triangles.Count == 0) return contours;

        var edges = new Dictionary<string, (int A, int B)>(StringComparer.Ordinal);
        for (var t = 0; t < triangles.Count; t += 3)
        {
            foreach (var i in ..3)
            {
                var a = triangles[t + i];
                var b = i == 2 ? triangles[t] : triangles[t + i + 1];
                var key = string.Create(CultureInfo.InvariantCulture, $"{Math.Min(a, b)}:{Math.Max(a, b)}");
                if (!edges.Remove(key)) edges[key] = (a, b);
            }
        }
        var successors = new Dictionary<int, int>();
        foreach (var (a, b) in edges.Values) successors.TryAdd(a, b);

        var visited = new HashSet<int>();
        var start = 0;
        while (visited.Count < successors.Count)
        {
            var contour = new List<Vector3>();
            var vertex = start;
            do
            {
                if (!visited.Add(vertex)) throw new InvalidOperationException("Loop found while creating contour");
                contour.Add(vertices[vertex]);
                vertex = successors[vertex];
            }
            while (vertex != start);
            contours.Add(contour);
            var next = successors.Keys.Where(key => !visited.Contains(key)).Select(key => (int?)key).FirstOrDefault();
            if (next is not { } found) break;
            start = found;
        }
        return contours;
    }

    /// <summary>
    /// A wall strip along the first outline loop, from the loop to the loop moved by <paramref name="offset"/>;
    /// false and no mesh when there is no loop of at least two vertices.
    /// </summary>
    public static bool TryGenerateMeshPlaneContourUsingOffset(this Mesh mesh, Vector3 offset, out Mesh? contourMesh)
    {
        if (!mesh.GetContourVerticesOfMesh().TryGet(0, out var contour) || contour.Count <= 1)
        {
            contourMesh = null;
            return false;
        }
        var n = contour.Count;
        var vertices = new Vector3[2 * n];
        var uvs = new Vector2[2 * n];
        var triangles = new int[6 * n];
        foreach (var i in ..n)
        {
            vertices[i] = contour[i];
            vertices[n + i] = contour[i] + offset;
            var u = i % 2 == 1 ? 1 : 0;
            uvs[i] = new Vector2(u, 0);
            uvs[n + i] = new Vector2(u, 1);
        }
        foreach (var i in ..(n - 1))
        {
            int[] quad = [i, i + n + 1, i + n, i + 1, i + n + 1, i];
            quad.CopyTo(triangles, 6 * i);
        }
        int[] closing = [n - 1, n, 2 * n - 1, 0, n, n - 1];
        closing.CopyTo(triangles, 6 * (n - 1));

        contourMesh = new Mesh(mesh.Name + " contour");
        contourMesh.SetData(vertices, triangles);
        contourMesh.SetUvs(uvs);
        return true;
    }

    /// <summary>The same as <see cref="PolygonCollider2dExtensions.SetPathAsRect"/> (a plain call, so the two never compete as extensions).</summary>
    public static void SetPathAsRect(PolygonCollider2D polygonCollider2D, RectF rect) => polygonCollider2D.SetPathAsRect(rect);

    private static Bounds BoxOf(Mesh mesh) => Bounds.FromMinMax(mesh.Bounds.Min, mesh.Bounds.Max);

    private static void SetVertices(Mesh mesh, Vector3[] vertices) => mesh.SetData(vertices, mesh.Indices, mesh.Normals, mesh.Colors);
}
