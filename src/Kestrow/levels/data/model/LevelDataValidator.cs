using Kestrow.Puzzle.Grid.Model;
using Platform.Mathematics;

namespace Kestrow.Levels.Data.Model;

/// <summary>
/// Checks that a level asset describes a board the car rules can play: cells inside a non-negative extent,
/// cars that are full 2-wide rectangles of a footprint with a car model, no two cars or a car and a wall on
/// one cell, unique car ids and obstacle paths that fit their counts.
/// </summary>
public static class LevelDataValidator
{
    /// <summary>Car lengths that have models; every car is 2 cells wide.</summary>
    public static readonly int[] CarLengths = [3, 4, 5];

    /// <summary>Every problem of the level, one message each; empty when it is sound.</summary>
    public static List<string> FindProblems(LevelDataConfig data)
    {
        var problems = new List<string>();
        if (data.Min.x < 0 || data.Min.y < 0) problems.Add($"the extent starts at {data.Min}, below (0, 0).");
        if (data.Max.x < data.Min.x || data.Max.y < data.Min.y) problems.Add($"the extent {data.Min}–{data.Max} is empty.");
        if (data.CarIds.Length < data.CarData.Length)
            problems.Add($"it has {data.CarData.Length} cars but only {data.CarIds.Length} car ids.");

        var owners = new Dictionary<Vector2Int, string>();
        foreach (var wall in data.WallHitBoxes)
        {
            if (!Inside(data, wall)) problems.Add($"wall cell {wall} lies outside the extent {data.Min}–{data.Max}.");
            owners.TryAdd(wall, "a wall");
        }

        var ids = new HashSet<int>();
        var targets = 0;
        for (var i = 0; i < data.CarData.Length; i++)
        {
            var car = data.CarData[i];
            var label = i < data.CarIds.Length ? $"car {i} (id {data.CarIds[i]})" : $"car {i}";
            if (i < data.CarIds.Length && !ids.Add(data.CarIds[i])) problems.Add($"{label} repeats an id of an earlier car.");
            if (car.UnblockObject) targets++;
            if (car.HitBox is not { Count: > 0 })
            {
                problems.Add($"{label} covers no cell.");
                continue;
            }
            if (FootprintProblem(car.HitBox) is { } footprint) problems.Add($"{label} {footprint}");
            foreach (var cell in car.HitBox)
            {
                if (!Inside(data, cell)) problems.Add($"{label} covers cell {cell} outside the extent {data.Min}–{data.Max}.");
                if (owners.TryGetValue(cell, out var owner)) problems.Add($"{label} overlaps {owner} on cell {cell}.");
                else owners[cell] = label;
            }
        }
        if (targets > 1) problems.Add($"{targets} cars are marked as the unblock target; a level has at most one.");

        var pathCells = data.MovingObstaclePathsCounts.Sum();
        if (data.MovingObstaclePathsCounts.Any(c => c < 0) || pathCells > data.MovingObstaclePaths.Length)
            problems.Add($"the obstacle path counts ask for {pathCells} cells but {data.MovingObstaclePaths.Length} are given.");
        foreach (var cell in data.MovingObstaclePath.Concat(data.MovingObstaclePaths))
        {
            if (!Inside(data, cell)) problems.Add($"obstacle path cell {cell} lies outside the extent {data.Min}–{data.Max}.");
        }
        return problems;
    }

    /// <summary>Throws a <see cref="LevelDataException"/> naming the level and listing every problem.</summary>
    public static void Validate(LevelDataConfig data)
    {
        var problems = FindProblems(data);
        if (problems.Count > 0) throw new LevelDataException(data.name, problems);
    }

    private static bool Inside(LevelDataConfig data, Vector2Int cell) =>
        cell.x >= data.Min.x && cell.y >= data.Min.y && cell.x <= data.Max.x && cell.y <= data.Max.y;

    private static string? FootprintProblem(List<Vector2Int> cells)
    {
        var bounds = cells.GetBounds();
        var across = Math.Min(bounds.width, bounds.height) + 1;
        var along = Math.Max(bounds.width, bounds.height) + 1;
        var distinct = cells.Distinct().Count();
        if (across != 2 || !CarLengths.Contains(along) || distinct != 2 * along || cells.Count != distinct)
            return $"has an unsupported footprint: {cells.Count} cells in a {bounds.width + 1} by {bounds.height + 1} rectangle (cars are full 2 by 3, 2 by 4 or 2 by 5 rectangles).";
        return null;
    }
}
