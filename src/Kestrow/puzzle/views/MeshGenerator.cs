using System.Numerics;
using Kestrow.Puzzle.Road.Model;
using Platform.World;

namespace Kestrow.Puzzle.Views;

/// <summary>Procedural meshes of the road: a strip of a given width along a path, and a plain quad.</summary>
public static class MeshGenerator
{
    /// <summary>A strip of <paramref name="width"/> along the path of <paramref name="table"/> between the fractions tMin and tMax, one section every 0.2 units.</summary>
    public static Mesh GetRoadMesh(float width, InterpolationTable table, float tMin, float tMax)
    {
        var length = table.Length;
        var count = Math.Max(2, (int)((tMax - tMin) * length / 0.2f));
        var vertices = new Vector3[count * 2];
        var uvs = new Vector2[count * 2];
        var indices = new List<int>((count - 1) * 6);
        var half = width / 2;
        for (var j = 0; j < count; j++)
        {
            var t = tMin + (tMax - tMin) * j / (count - 1);
            var e = table.Evaluate(t);
            vertices[2 * j] = new Vector3(e.Point.X - half * e.Tangent.Y, e.Point.Y + half * e.Tangent.X, 0);
            vertices[2 * j + 1] = new Vector3(e.Point.X + half * e.Tangent.Y, e.Point.Y - half * e.Tangent.X, 0);
            // The texture runs along the road, one repeat per unit of path.
            uvs[2 * j] = new Vector2(0, length * t);
            uvs[2 * j + 1] = new Vector2(1, length * t);
            if (j < 1) continue;
            indices.AddRange([2 * j - 1, 2 * j, 2 * j + 1, 2 * j, 2 * j - 1, 2 * j - 2]);
        }
        var mesh = new Mesh("RoadMesh");
        mesh.SetData(vertices, indices);
        mesh.SetUvs(uvs);
        return mesh;
    }

    private static readonly Vector2[] QuadUvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
    private static readonly Platform.UI.Color[] QuadColors = [Platform.UI.Color.White, Platform.UI.Color.White, Platform.UI.Color.White, Platform.UI.Color.White];

    /// <summary>A quad from −offset to size − offset in x and y, at z = −offset.z: the texture whole on it, its vertices white.</summary>
    public static Mesh GetQuadMesh(Vector2 size, Vector3 offset)
    {
        var z = -offset.Z;
        var mesh = new Mesh("Quad");
        mesh.SetData(
            [new Vector3(-offset.X, size.Y - offset.Y, z), new Vector3(size.X - offset.X, size.Y - offset.Y, z), new Vector3(size.X - offset.X, -offset.Y, z), new Vector3(-offset.X, -offset.Y, z)],
            [0, 1, 2, 2, 3, 0],
            colors: QuadColors);
        mesh.SetUvs(QuadUvs);
        return mesh;
    }
}
