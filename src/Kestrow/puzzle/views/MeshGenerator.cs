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
        var indices = new List<int>((count - 1) * 6);
        var half = width / 2;
        for (var j = 0; j < count; j++)
        {
            var t = tMin + (tMax - tMin) * j / (count - 1);
            var e = table.Evaluate(t);
            vertices[2 * j] = new Vector3(e.Point.X - half * e.Tangent.Y, e.Point.Y + half * e.Tangent.X, 0);
            vertices[2 * j + 1] = new Vector3(e.Point.X + half * e.Tangent.Y, e.Point.Y - half * e.Tangent.X, 0);
            if (j < 1) continue;
            indices.AddRange([2 * j - 1, 2 * j, 2 * j + 1, 2 * j, 2 * j - 1, 2 * j - 2]);
        }
        var mesh = new Mesh("RoadMesh");
        mesh.SetData(vertices, indices);
        return mesh;
    }

    /// <summary>A quad from −offset to size − offset in x and y, at z = −offset.z.</summary>
    public static Mesh GetQuadMesh(Vector2 size, Vector3 offset) => MeshFactory.Quad(size, offset);
}
