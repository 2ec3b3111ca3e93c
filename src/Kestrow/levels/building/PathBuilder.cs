using Platform.Mathematics;

/// <summary>Orders the unordered cells of a moving-obstacle path into the path the obstacle walks.</summary>
public static class PathBuilder
{
    /// <summary>Neighbour offsets in search order: up, right, down, left.</summary>
    public static readonly Vector2Int[] Directions = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    /// <summary>
    /// Depth first from the first cell (in set order) with exactly one neighbour in the set, or from (0, 0) for a
    /// loop; each neighbour is tried in <see cref="Directions"/> order and followed at once.
    /// </summary>
    public static Vector2Int[] GetPath(IReadOnlyCollection<Vector2Int> cells)
    {
        var set = cells as ISet<Vector2Int> ?? new HashSet<Vector2Int>(cells);
        var start = new Vector2Int(0, 0);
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
