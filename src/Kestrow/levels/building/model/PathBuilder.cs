using Platform.Mathematics;

namespace Kestrow.Levels.Building.Model;

/// <summary>Orders the unordered cells of a moving-obstacle path into the path the obstacle walks.</summary>
public static class PathBuilder
{
    /// <summary>Neighbour offsets in search order: up, right, down, left.</summary>
    public static readonly Vector2Int[] Directions = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    /// <summary>
    /// Depth first from the first cell (in set order) with exactly one neighbour in the set, or from the first cell
    /// for a loop; each neighbour is tried in <see cref="Directions"/> order and followed at once. No cells give an
    /// empty path, one cell a path of that cell alone.
    /// </summary>
    public static Vector2Int[] GetPath(IReadOnlyCollection<Vector2Int> cells)
    {
        if (cells.Count == 0) return [];
        var set = cells as ISet<Vector2Int> ?? new HashSet<Vector2Int>(cells);
        // A loop has no end cell. Starting it at a fixed (0, 0) that is not on the path gave a one-cell walk, which
        // the first step then read at index 1.
        var start = cells.First();
        foreach (var cell in cells)
        {
            if (Directions.Count(d => set.Contains(cell + d)) != 1) continue;
            start = cell;
            break;
        }
        var path = new List<Vector2Int> { start };
        var visited = new HashSet<Vector2Int> { start };
        Visit(start, set, visited, path);
        return path.ToArray();
    }

    private static void Visit(Vector2Int cell, ISet<Vector2Int> set, HashSet<Vector2Int> visited, List<Vector2Int> path)
    {
        foreach (var d in Directions)
        {
            var next = cell + d;
            if (!set.Contains(next) || !visited.Add(next)) continue;
            path.Add(next);
            Visit(next, set, visited, path);
        }
    }
}
