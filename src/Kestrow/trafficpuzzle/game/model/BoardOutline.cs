using System.Numerics;
using Kestrow.Puzzle.Grid.Model;
using Platform.Mathematics;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Polygon.Model;

/// <summary>Boundary tracing of grid cells: the rims of every island and hole of a cell set.</summary>
public static class Vector2IntExtensions
{
    /// <summary>Every cell split into <paramref name="subdivisions"/>² subcells, distinct, in insertion order.</summary>
    public static Vector2Int[] ScaledSubdivide(IEnumerable<Vector2Int> points, int subdivisions)
    {
        var result = new List<Vector2Int>();
        var seen = new HashSet<Vector2Int>();
        foreach (var p in points)
        {
            for (var i = 0; i < subdivisions; i++)
            {
                for (var j = 0; j < subdivisions; j++)
                {
                    var cell = new Vector2Int(subdivisions * p.x + j, subdivisions * p.y + i);
                    if (seen.Add(cell)) result.Add(cell);
                }
            }
        }
        return result.ToArray();
    }

    /// <summary>
    /// The rim loops of the cells: outer rims counter-clockwise, holes clockwise, the free side on the walker's
    /// right. A walk is bounded by the number of cells (a rim visits each rim cell at most four times), so a
    /// broken walk stops with an error however large the board.
    /// </summary>
    public static List<Vector2Int[]> GetEdgesPoints(IReadOnlyCollection<Vector2Int> points)
    {
        var loops = new List<Vector2Int[]>();
        if (points.Count == 0) return loops;
        var bounds = points.GetBounds();
        var offset = new Vector2Int(1 - bounds.x, 1 - bounds.y);
        var width = bounds.width + 3;
        var height = bounds.height + 3;
        var lookup = new bool[width, height];
        var visited = new bool[width, height];
        foreach (var p in points) lookup[p.x + offset.x, p.y + offset.y] = true;
        var limit = 4 * points.Count + 8;
        bool Occupied(Vector2Int c) => c.x >= 0 && c.y >= 0 && c.x < width && c.y < height && lookup[c.x, c.y];
        for (var y = 1; y <= bounds.height + 1; y++)
        {
            for (var x = 1; x <= bounds.width + 1; x++)
            {
                if (visited[x, y]) continue;
                visited[x, y] = true;
                if (!lookup[x, y]) continue;
                var cell = new Vector2Int(x, y);
                CardinalDirection start;
                if (!Occupied(cell + Vector2Int.left)) start = CardinalDirection.Down;
                else if (!Occupied(cell + Vector2Int.down)) start = CardinalDirection.Right;
                else if (!Occupied(cell + Vector2Int.right)) start = CardinalDirection.Up;
                else if (!Occupied(cell + Vector2Int.up)) start = CardinalDirection.Left;
                else continue;
                loops.Add(CollectEdgeLoop(cell, start, offset, visited, Occupied, limit));
            }
        }
        return loops;
    }

    private static Vector2Int[] CollectEdgeLoop(Vector2Int start, CardinalDirection direction, Vector2Int offset, bool[,] visited,
        Func<Vector2Int, bool> occupied, int limit)
    {
        var loop = new List<Vector2Int>();
        var current = start;
        var steps = 0;
        do
        {
            loop.Add(current - offset);
            visited[current.x, current.y] = true;
            for (var attempt = 0; attempt < 4; attempt++)
            {
                var next = current + direction.ToVector2Int();
                if (occupied(next))
                {
                    current = next;
                    direction = direction.Previous();
                    break;
                }
                direction = direction.Next();
            }
            if (steps == limit) throw new InvalidOperationException($"The rim walk from {start - offset} did not close within {limit} steps.");
            steps++;
        }
        while (current != start);
        return loop.ToArray();
    }

    /// <summary>Closes the loop by repeating its first point when the last differs; the same list.</summary>
    public static List<Vector2Int> Loop(List<Vector2Int> points)
    {
        if (points.Count > 0 && points[0] != points[^1]) points.Add(points[0]);
        return points;
    }

    /// <summary>Drops repeated points and the middle points of straight runs of a closed loop.</summary>
    public static List<Vector2Int> Simplify(List<Vector2Int> points)
    {
        if (points.Count < 3) return new List<Vector2Int>(points);
        var result = new List<Vector2Int> { points[0] };
        var prev2 = points[^2];
        var prev1 = points[^1];
        foreach (var p in points)
        {
            if (p == prev1) continue;
            // A corner stays, once: the loop's first point is a corner too and stands first already.
            if ((prev2.x == prev1.x && prev1.x == p.x) || (prev2.y == prev1.y && prev1.y == p.y)) { }
            else if (prev1 != result[^1]) result.Add(prev1);
            prev2 = prev1;
            prev1 = p;
        }
        result.Add(points[^1]);
        return result;
    }

    /// <summary>Ceiling of the half, also below zero: −1 → 0, −2 → −1, −3 → −1.</summary>
    public static Vector2Int HalveUp(Vector2Int v) => new((int)Math.Ceiling(v.x / 2.0), (int)Math.Ceiling(v.y / 2.0));
}

/// <summary>Float work on outline points: inset and rounded corners.</summary>
public static class Vector2Extensions
{
    public static bool GetIntersection(Vector2 p00, Vector2 p01, Vector2 p10, Vector2 p11, out Vector2 intersection)
    {
        var a1 = p01.Y - p00.Y;
        var b1 = p00.X - p01.X;
        var c1 = a1 * p00.X + b1 * p00.Y;
        var a2 = p11.Y - p10.Y;
        var b2 = p10.X - p11.X;
        var c2 = a2 * p10.X + b2 * p10.Y;
        var det = a1 * b2 - b1 * a2;
        if (det == 0)
        {
            intersection = Vector2.Zero;
            return false;
        }
        intersection = new Vector2((b2 * c1 - b1 * c2) / det, (a1 * c2 - a2 * c1) / det);
        return true;
    }

    public static List<Vector2> Simplify(List<Vector2> points)
    {
        if (points.Count < 3) return new List<Vector2>(points);
        var result = new List<Vector2> { points[0] };
        var prev2 = points[0];
        var prev1 = points[0];
        foreach (var p in points)
        {
            if (!((prev2.X == prev1.X && prev1.X == p.X) || (prev2.Y == prev1.Y && prev1.Y == p.Y))) result.Add(prev1);
            prev2 = prev1;
            prev1 = p;
        }
        result.Add(points[^1]);
        return result;
    }

    /// <summary>Rounds every corner with an arc of radius at most <paramref name="radius"/> (and half the shorter side), at least 10 points each.</summary>
    public static List<Vector2> Bevel(List<Vector2> points, float radius)
    {
        if (radius <= 0 || points.Count < 3) return points;
        var pts = Simplify(points);
        if (pts.Count < 3) return pts;
        var closed = Vector2.DistanceSquared(pts[0], pts[^1]) < 1e-10f;
        var result = new List<Vector2>();
        Vector2 prev, cur;
        int i;
        if (closed)
        {
            prev = pts[^2];
            cur = pts[0];
            i = 1;
        }
        else
        {
            prev = pts[0];
            cur = pts[1];
            result.Add(pts[0]);
            i = 2;
        }
        for (; i < pts.Count; i++)
        {
            var next = pts[i];
            var a = cur - prev;
            var b = next - cur;
            if (a.Length() == 0 || b.Length() == 0) continue;
            var r = Math.Min(Math.Min(a.Length() / 2, b.Length() / 2), radius);
            var uA = Vector2.Normalize(a);
            var uB = Vector2.Normalize(b);
            var nA = new Vector2(-uA.Y, uA.X);
            var dotA = Vector2.Dot(uB, nA);
            if (dotA == 0) continue;
            if (dotA < 0) nA = -nA;
            var nB = new Vector2(-uB.Y, uB.X);
            var dotB = Vector2.Dot(uA, nB);
            if (dotB == 0) continue;
            if (dotB > 0) nB = -nB;
            if (!GetIntersection(prev + r * nA, prev + r * nA + uA, cur + r * nB, cur + r * nB + uB, out var c)) continue;
            var tA = c - r * nA;
            var tB = c - r * nB;
            var count = (int)MathF.Ceiling(MathF.Max((tB - tA).Length(), 1) * 10);
            var angle = SignedAngle(nA, nB);
            for (var k = 0; k < count; k++) result.Add(c + Rotate(tA - c, angle * k / (count - 1)));
            prev = cur;
            cur = next;
        }
        if (result.Count == 0) return pts;
        result.Add(closed ? result[0] : pts[^1]);
        return result;
    }

    /// <summary>
    /// Moves every corner of a closed loop of lattice points by the sum of its two segment normals times
    /// <paramref name="inset"/> (negative: towards the inside of a counter-clockwise rim); the result is closed.
    /// </summary>
    public static List<Vector2> Inset(List<Vector2Int> loop, float inset)
    {
        var points = new List<Vector2Int>(loop);
        if (points.Count > 1 && points[0] == points[^1]) points.RemoveAt(points.Count - 1);
        var result = new List<Vector2>();
        if (points.Count < 2) return result;
        for (var i = 0; i < points.Count; i++)
        {
            var before = points[(i - 1 + points.Count) % points.Count];
            var p = points[i];
            var after = points[(i + 1) % points.Count];
            var nIn = Normal(p - before);
            var nOut = Normal(after - p);
            result.Add(new Vector2(p.x, p.y) + (nIn + nOut) * inset);
        }
        result.Add(result[0]);
        return result;
    }

    private static Vector2 Normal(Vector2Int segment) => new(Math.Sign(segment.y), -Math.Sign(segment.x));

    private static float SignedAngle(Vector2 from, Vector2 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denominator < 1e-15f) return 0;
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / denominator, -1f, 1f)) * 180f / MathF.PI;
        return from.X * to.Y - from.Y * to.X >= 0 ? angle : -angle;
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}

/// <summary>The outline lines of a board: one closed line per rim, inset into the tiles and with rounded corners.</summary>
public static class BoardOutline
{
    public const float Inset = -0.2f;
    public const float Bevel = 0.15f;

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(BoardOutline));

    /// <summary>The lines around <paramref name="cells"/>, in board coordinates; none when tracing fails (logged), never an exception.</summary>
    public static List<List<Vector2>> Lines(IEnumerable<Vector2Int> cells)
    {
        var lines = new List<List<Vector2>>();
        List<Vector2Int[]> loops;
        try
        {
            loops = Vector2IntExtensions.GetEdgesPoints(Vector2IntExtensions.ScaledSubdivide(cells, 2));
        }
        catch (InvalidOperationException e)
        {
            Logger.Error("The board outline could not be traced; the board shows without it. " + e.Message);
            return lines;
        }
        foreach (var loop in loops)
        {
            var lattice = Vector2IntExtensions.Simplify(Vector2IntExtensions.Loop(loop.Select(Vector2IntExtensions.HalveUp).ToList()));
            var line = Vector2Extensions.Bevel(Vector2Extensions.Inset(lattice, Inset), Bevel);
            lines.Add(line.Select(p => p - new Vector2(0.5f, 0.5f)).ToList());
        }
        return lines;
    }
}
