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

    /// <summary>A rim walk that has not come back to its start within this many steps stops with <see cref="InfiniteLoopMessage"/>.</summary>
    public const int MaxLoopSteps = 2000;

    public const string InfiniteLoopMessage = "Infinite loop";

    /// <summary>
    /// The rim loops of the cells: outer rims counter-clockwise, holes clockwise, the free side on the walker's
    /// right. Starting cells are looked for from the first to the second-last column and row of the bounds.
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
        bool Occupied(Vector2Int c) => c.x >= 0 && c.y >= 0 && c.x < width && c.y < height && lookup[c.x, c.y];
        for (var y = 1; y <= bounds.height; y++)
        {
            for (var x = 1; x <= bounds.width; x++)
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
                loops.Add(CollectEdgeLoop(cell, start, offset, visited, Occupied));
            }
        }
        return loops;
    }

    private static Vector2Int[] CollectEdgeLoop(Vector2Int start, CardinalDirection direction, Vector2Int offset, bool[,] visited,
        Func<Vector2Int, bool> occupied)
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
            if (steps == MaxLoopSteps) throw new InvalidOperationException(InfiniteLoopMessage);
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
            if (!((prev2.x == prev1.x && prev1.x == p.x) || (prev2.y == prev1.y && prev1.y == p.y))) result.Add(prev1);
            prev2 = prev1;
            prev1 = p;
        }
        result.Add(points[^1]);
        return result;
    }

    /// <summary>
    /// A square of side 2 × <paramref name="offset"/> around a single point; no points give none, and two or more
    /// give none as well.
    /// </summary>
    public static Vector2[] ExtrudeEdgesLoops(IReadOnlyList<Vector2Int> points, float offset)
    {
        if (points.Count != 1) return [];
        var p = points[0];
        return [new(p.x - offset, p.y - offset), new(p.x + offset, p.y - offset), new(p.x + offset, p.y + offset), new(p.x - offset, p.y + offset)];
    }

    /// <summary>Ceiling of the half, also below zero: −1 → 0, −2 → −1, −3 → −1.</summary>
    public static Vector2Int HalveUp(Vector2Int v) => new((int)Math.Ceiling(v.x / 2.0), (int)Math.Ceiling(v.y / 2.0));
}
