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
