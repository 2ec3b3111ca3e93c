using System.Numerics;
using Platform.Mathematics;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Chooses a tile's plate from its eight neighbours: the first pattern that holds, in the order quadruple, triple,
/// double, double opposing, single, none, each tried in its orientations counter-clockwise from the enumeration's
/// first value; the plate is the pattern's mesh turned by the orientation's angle. The neighbours come as a 3 × 3
/// grid indexed [dx + 1, dy + 1], true where a tile is (the centre is the tile itself).
/// </summary>
public static class TileCorners
{
    // The neighbours each pattern needs empty, in its first orientation; a further orientation turns each offset by
    // 90 degrees counter-clockwise ((dx, dy) becomes (-dy, dx)).
    private static readonly Vector2Int[] All = [new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(-1, -1), new(0, -1), new(1, -1)];
    private static readonly Vector2Int[] Triple = [new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(0, -1), new(1, -1)];
    private static readonly Vector2Int[] Double = [new(0, -1), new(1, -1), new(1, 0), new(1, 1), new(0, 1)];
    private static readonly Vector2Int[] DoubleOpposing = [new(1, 0), new(1, 1), new(0, 1), new(-1, 0), new(-1, -1), new(0, -1)];
    private static readonly Vector2Int[] Single = [new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>The plate of a tile at <paramref name="cell"/> and its turn about z in degrees.</summary>
    public static (TileCorner Corner, float Angle) Classify(Func<Vector2Int, bool> hasTile, Vector2Int cell)
    {
        var surroundings = new bool[3, 3];
        for (var dx = -1; dx <= 1; dx++)
        for (var dy = -1; dy <= 1; dy++)
            surroundings[dx + 1, dy + 1] = (dx == 0 && dy == 0) || hasTile(cell + new Vector2Int(dx, dy));
        return Classify(surroundings);
    }

    /// <summary>The plate for a filled 3 × 3 neighbour grid, and its turn about z in degrees.</summary>
    public static (TileCorner Corner, float Angle) Classify(bool[,] surroundings)
    {
        if (IsQuadrupleCorner(surroundings)) return (TileCorner.Quadruple, 0);
        foreach (var d in Enum.GetValues<OrdinalDirection>())
        {
            if (IsTripleCorner(surroundings, d)) return (TileCorner.Triple, d.GetAngle() - 45);
        }
        foreach (var d in Enum.GetValues<CardinalDirection>())
        {
            if (IsDoubleCorner(surroundings, d)) return (TileCorner.Double, d.GetAngle());
        }
        foreach (var a in Enum.GetValues<OrdinalAlignment>())
        {
            if (IsDoubleOpposingCorner(surroundings, a)) return (TileCorner.DoubleOpposing, OrdinalDirectionExtensions.GetAngle(a) - 45);
        }
        foreach (var d in Enum.GetValues<OrdinalDirection>())
        {
            if (IsSingleCorner(surroundings, d)) return (TileCorner.Single, d.GetAngle() - 45);
        }
        return (TileCorner.None, 0);
    }

    /// <summary>All eight neighbours are empty.</summary>
    public static bool IsQuadrupleCorner(bool[,] s) => Empty(s, All, 0);

    /// <summary>All neighbours are empty but possibly the diagonal opposite to <paramref name="d"/>.</summary>
    public static bool IsTripleCorner(bool[,] s, OrdinalDirection d) => Empty(s, Triple, (int)d);

    /// <summary>The five neighbours on <paramref name="d"/>'s side are empty.</summary>
    public static bool IsDoubleCorner(bool[,] s, CardinalDirection d) => Empty(s, Double, (int)d);

    /// <summary>The four edge neighbours and the two diagonals on <paramref name="a"/>'s line are empty.</summary>
    public static bool IsDoubleOpposingCorner(bool[,] s, OrdinalAlignment a) => Empty(s, DoubleOpposing, (int)a);

    /// <summary>The two edge neighbours next to corner <paramref name="d"/> and the diagonal there are empty.</summary>
    public static bool IsSingleCorner(bool[,] s, OrdinalDirection d) => Empty(s, Single, (int)d);

    private static bool Empty(bool[,] surroundings, Vector2Int[] offsets, int turns)
    {
        foreach (var offset in offsets)
        {
            var o = offset;
            for (var t = 0; t < turns; t++) o = new Vector2Int(-o.y, o.x);
            if (surroundings[o.x + 1, o.y + 1]) return false;
        }
        return true;
    }

    /// <summary>The corners a pattern rounds in its first orientation: top right, top left, bottom left, bottom right.</summary>
    public static (bool TopRight, bool TopLeft, bool BottomLeft, bool BottomRight) RoundedCorners(TileCorner corner) => corner switch
    {
        TileCorner.Quadruple => (true, true, true, true),
        TileCorner.Triple => (true, true, false, true),
        TileCorner.Double => (true, false, false, true),
        TileCorner.DoubleOpposing => (true, false, true, false),
        TileCorner.Single => (true, false, false, false),
        _ => (false, false, false, false),
    };

    /// <summary>
    /// A tile plate of one cell, its top face at z = 0 facing −z (towards the board's camera) and its sides down to
    /// z = <paramref name="thickness"/>, with the pattern's corners rounded by <paramref name="radius"/>.
    /// </summary>
    public static Mesh BuildMesh(TileCorner corner, float size = 1f, float radius = 0.3f, float thickness = 0.1f, int segments = 6)
    {
        var (tr, tl, bl, br) = RoundedCorners(corner);
        var half = size * 0.5f;
        var outline = new List<Vector2>();
        // Counter-clockwise from the bottom-right corner.
        AddCorner(outline, new Vector2(half, -half), br, radius, -90, segments);
        AddCorner(outline, new Vector2(half, half), tr, radius, 0, segments);
        AddCorner(outline, new Vector2(-half, half), tl, radius, 90, segments);
        AddCorner(outline, new Vector2(-half, -half), bl, radius, 180, segments);

        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        // The top: a fan from the centre, wound to face −z.
        vertices.Add(Vector3.Zero);
        normals.Add(-Vector3.UnitZ);
        foreach (var p in outline)
        {
            vertices.Add(new Vector3(p, 0));
            normals.Add(-Vector3.UnitZ);
        }
        for (var i = 0; i < outline.Count; i++) indices.AddRange([0, 1 + (i + 1) % outline.Count, 1 + i]);
        // The sides: a quad per outline edge, facing out.
        for (var i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            var edge = b - a;
            if (edge.LengthSquared() < 1e-8f) continue;
            var normal = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0));
            var first = vertices.Count;
            vertices.AddRange([new Vector3(a, 0), new Vector3(b, 0), new Vector3(b, thickness), new Vector3(a, thickness)]);
            normals.AddRange([normal, normal, normal, normal]);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        var mesh = new Mesh("Tile" + corner);
        mesh.SetData(vertices, indices, normals);
        return mesh;
    }

    private static void AddCorner(List<Vector2> outline, Vector2 corner, bool rounded, float radius, float startDegrees, int segments)
    {
        if (!rounded)
        {
            outline.Add(corner);
            return;
        }
        // The arc's centre lies inside the corner by the radius on both axes.
        var inward = new Vector2(-MathF.Sign(corner.X), -MathF.Sign(corner.Y)) * radius;
        var centre = corner + inward;
        for (var s = 0; s <= segments; s++)
        {
            var angle = (startDegrees + 90f * s / segments) * MathF.PI / 180f;
            outline.Add(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius);
        }
    }
}
